using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Lessons;

/// <summary>Acts out a tap or a drag over and over, in real time. Its curves run over one round, from 0 to 1.</summary>
public sealed class PointingHand : Component
{
    [Authored] private UiRect _rect = null!;
    [Authored] private CanvasGroup _group = null!;
    [Authored(Required = true)] private float _tapSeconds;
    [Authored(Required = true)] private float _dragSeconds;
    [Authored] private Curve _tapScale = null!;
    [Authored] private Curve _dragScale = null!;
    [Authored] private Curve _dragTravel = null!;
    [Authored] private Curve _dragAlpha = null!;

    private double _shownAt;

    /// <param name="size">A share of the hand's full size.</param>
    public void Demonstrate(Vector2 from, Vector2 to, float size)
    {
        var isTap = from == to;
        var round = Scalars.Repeat((float)(Clock.RealTime - _shownAt) / (isTap ? _tapSeconds : _dragSeconds), 1);
        _rect.AnchoredPosition = Vector2.Lerp(from, to, Scalars.SmoothStep(_dragTravel.Evaluate(round)));
        _group.Alpha = isTap ? 1 : _dragAlpha.Evaluate(round);
        Transform.LocalScale = new Vector3(size * (isTap ? _tapScale : _dragScale).Evaluate(round));
    }

    protected override void HandleEnabled() => _shownAt = Clock.RealTime;
}
