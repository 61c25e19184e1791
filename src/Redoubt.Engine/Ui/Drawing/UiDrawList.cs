using System.Runtime.InteropServices;
using Redoubt.Engine.Ui.Walking;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Engine.Ui.Drawing;

/// <summary>Canvases as a flat list of quads in screen units, from back to front. One list is refilled every frame.</summary>
public sealed class UiDrawList
{
    // How far off the screen a world canvas can stand and still reach into it, in screen units.
    private const float CullingMargin = 400;

    // How near an edge of the screen, in screen units, a side counts as lying on it.
    private const float EdgeTolerance = 0.5f;

    private readonly List<UiQuad> _quads = [];
    private readonly List<(Canvas Canvas, Vector3 Point)> _inView = [];
    private readonly Collector _collector;
    private Area _screen;

    public UiDrawList() => _collector = new Collector(this);

    public ReadOnlySpan<UiQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    /// <summary>
    /// What the window shows, in screen units: the screen, and beside it whatever room a window of another shape has.
    /// Everything is drawn on the screen alone but for what reaches the window's edges.
    /// </summary>
    public Area Window { get; private set; }

    internal Clipper Clipper { get; } = new();

    /// <summary>Refills the list with a screen canvas, in a window that shows so much round the screen.</summary>
    public void Collect(Canvas canvas, Area? window = null)
    {
        _quads.Clear();
        _screen = new Area(Vector2.Zero, canvas.World.ScreenSize);
        Window = window ?? _screen;
        _collector.Walk(canvas, canvas.ToScreen);
    }

    /// <summary>Refills the list with all the world canvases that a camera sees, the farthest first.</summary>
    public void Collect(Camera camera)
    {
        var world = camera.World;
        var view = new Area(Vector2.Zero, world.ScreenSize).Inset(Insets.All(-CullingMargin));
        _quads.Clear();
        Window = _screen = new Area(Vector2.Zero, world.ScreenSize);
        _inView.Clear();
        for (var i = 0; i < world.Ui.WorldCanvases.Count; i++)
        {
            var canvas = world.Ui.WorldCanvases[i];
            var point = camera.WorldToScreenPoint(canvas.Transform.Position);
            if (Shows(camera, canvas) && point.Z > 0 && view.Contains(point.AsVector2()))
            {
                _inView.Add((canvas, point));
            }
        }

        // Ties are broken by place, so that overlapping bars never swap from frame to frame.
        _inView.Sort(static (a, b) => (b.Point.Z, b.Point.X).CompareTo((a.Point.Z, a.Point.X)));
        foreach (var (canvas, point) in _inView)
        {
            var zoom = camera.WorldToScreenPoint(canvas.Transform.Position + camera.Transform.Up).Y - point.Y;
            var scale = canvas.Transform.Scale * zoom;
            _collector.Walk(canvas, new Matrix3x2(scale.X, 0, 0, scale.Y, point.X, point.Y));
        }
    }

    /// <summary>Moves each side of an upright local area that lies on an edge of the screen out to the window's edge.</summary>
    internal Area ToWindowEdges(Area area, in Matrix3x2 toScreen)
    {
        if (toScreen.M12 != 0 || toScreen.M21 != 0 || Window == _screen || !Matrix3x2.Invert(toScreen, out var toLocal))
        {
            return area;
        }

        var (low, high) = (Vector2.Transform(area.Min, toScreen), Vector2.Transform(area.Max, toScreen));
        (low, high) = (Vector2.Min(low, high), Vector2.Max(low, high));
        low = new Vector2(
            IsOn(low.X, _screen.Min.X) ? Window.Min.X : low.X, IsOn(low.Y, _screen.Min.Y) ? Window.Min.Y : low.Y);
        high = new Vector2(
            IsOn(high.X, _screen.Max.X) ? Window.Max.X : high.X, IsOn(high.Y, _screen.Max.Y) ? Window.Max.Y : high.Y);
        var (min, max) = (Vector2.Transform(low, toLocal), Vector2.Transform(high, toLocal));
        return new Area(Vector2.Min(min, max), Vector2.Max(min, max));

        static bool IsOn(float side, float edge) => MathF.Abs(side - edge) <= EdgeTolerance;
    }

    /// <summary>Adds the part <paramref name="uv"/> of a picture, stretched over a local area.</summary>
    internal void Add(in UiPaint paint, Area area, Area uv, in Matrix3x2 toScreen, bool reachesWindow = false)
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
            _quads.Add(new UiQuad(paint, a, b, c, d, reachesWindow));
            return;
        }

        var fan = Clipper.Cut(a, b, c, d);
        for (var i = 1; i + 1 < fan.Count; i += 2)
        {
            _quads.Add(new UiQuad(paint, fan[0], fan[i], fan[i + 1], fan[Math.Min(i + 2, fan.Count - 1)], reachesWindow));
        }
    }

    private static bool Shows(Camera camera, Canvas canvas) =>
        canvas.WorldCamera.Exists() ? canvas.WorldCamera == camera : camera.Layers.Has(canvas.SceneObject.Layer);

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
