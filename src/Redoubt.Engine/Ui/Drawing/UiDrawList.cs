using System.Runtime.InteropServices;
using Redoubt.Engine.Ui.Walking;

namespace Redoubt.Engine.Ui.Drawing;

/// <summary>Canvases as a flat list of quads in screen units, from back to front. One list is refilled every frame.</summary>
public sealed class UiDrawList
{
    private readonly List<UiQuad> _quads = [];
    private readonly Collector _collector;

    public UiDrawList() => _collector = new Collector(this);

    public ReadOnlySpan<UiQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    internal Clipper Clipper { get; } = new();

    /// <summary>Refills the list with a screen canvas.</summary>
    public void Collect(Canvas canvas)
    {
        _quads.Clear();
        _collector.Walk(canvas, canvas.ToScreen);
    }

    /// <summary>Adds the part <paramref name="uv"/> of a picture, stretched over a local area.</summary>
    internal void Add(in UiPaint paint, Area area, Area uv, in Matrix3x2 toScreen)
    {
        if (area.Size.X <= 0 || area.Size.Y <= 0)
        {
            return;
        }

        var a = new UiCorner(Vector2.Transform(area.Min, toScreen), uv.Min);
        var b = new UiCorner(Vector2.Transform(new Vector2(area.Max.X, area.Min.Y), toScreen), new Vector2(uv.Max.X, uv.Min.Y));
        var c = new UiCorner(Vector2.Transform(area.Max, toScreen), uv.Max);
        var d = new UiCorner(Vector2.Transform(new Vector2(area.Min.X, area.Max.Y), toScreen), new Vector2(uv.Min.X, uv.Max.Y));
        if (Clipper.IsEmpty)
        {
            _quads.Add(new UiQuad(paint, a, b, c, d));
            return;
        }

        var fan = Clipper.Cut(a, b, c, d);
        for (var i = 1; i + 1 < fan.Count; i += 2)
        {
            _quads.Add(new UiQuad(paint, fan[0], fan[i], fan[i + 1], fan[Math.Min(i + 2, fan.Count - 1)]));
        }
    }

    private sealed class Collector(UiDrawList list) : CanvasWalker
    {
        protected override void Visit(Component component, in UiFrame frame)
        {
            if (component is Graphic { Alpha: > 0 } graphic)
            {
                graphic.Draw(list, frame);
            }
        }

        protected override void EnterMask(Mask mask, in UiFrame frame)
        {
            list.Clipper.Push();
            list.Clipper.KeepInside(frame.Bounds, mask.CornerRadius, frame.ToScreen);
        }

        protected override void LeaveMask() => list.Clipper.Pop();
    }
}
