namespace Redoubt.Engine.Ui.Walking;

/// <summary>Finds the hit areas under a screen point.</summary>
internal sealed class UiRayCaster : CanvasWalker
{
    private List<HitArea> _hits = [];
    private Vector2 _point;

    // How many masks deep the walk is, counted from the first one that hides the point.
    private int _hiddenDepth;

    public void Cast(List<Canvas> canvases, Vector2 point, List<HitArea> hits)
    {
        (_point, _hits) = (point, hits);
        hits.Clear();
        foreach (var canvas in canvases)
        {
            Walk(canvas, canvas.ToScreen);
        }

        hits.Reverse();
    }

    protected override void Visit(Component component, in UiFrame frame)
    {
        if (_hiddenDepth == 0 && component is HitArea area && Covers(frame, area.Margin))
        {
            _hits.Add(area);
        }
    }

    protected override void EnterMask(Mask mask, in UiFrame frame) =>
        _hiddenDepth += _hiddenDepth > 0 || !Covers(frame, margin: 0) ? 1 : 0;

    protected override void LeaveMask() => _hiddenDepth = Math.Max(0, _hiddenDepth - 1);

    private bool Covers(in UiFrame frame, float margin) =>
        Matrix3x2.Invert(frame.ToScreen, out var toLocal)
        && frame.Bounds.Inset(Insets.All(-margin)).Contains(Vector2.Transform(_point, toLocal));
}
