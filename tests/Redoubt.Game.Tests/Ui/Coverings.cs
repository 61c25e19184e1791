using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Ui.Text;
using Redoubt.Engine.Ui.Walking;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Tests.Ui;

/// <summary>
/// Walks the screen canvases in the order in which they are drawn, and finds every text that something drawn after it
/// lies on. Added light and anything fainter than a veil leave a text readable, and a picture that fills the whole
/// screen starts a new page: what lies under a dimmer or a backdrop is meant to be out of play. A button's own face,
/// gloss and lock are one design with its caption.
/// </summary>
internal sealed class Coverings : CanvasWalker
{
    private const float Veil = 0.35f;

    /// <summary>How far, in screen units, two things may touch at their edges.</summary>
    private const float Touch = 2;

    private readonly UiDrawList _list = new();
    private readonly List<(Graphic Graphic, Area Area, UiQuad[] Quads, float Opacity, float Scale)> _drawn = [];
    private Area _screen;

    /// <summary>One line for each text that something covers, naming both.</summary>
    public static List<string> On(World world) =>
        Between(world).ConvertAll(pair => $"{pair.Cover.SceneObject} covers \"{pair.Text.Text}\" of {pair.Text.SceneObject}");

    /// <summary>Each text that something covers, with what covers it.</summary>
    public static List<(Graphic Cover, Label Text)> Between(World world) => Walked(world).Find();

    /// <summary>Every text that is in play, with the height of its capitals in screen units.</summary>
    public static List<(Label Text, float Height)> Texts(World world) =>
    [
        .. Walked(world)._drawn
            .Where(drawn => drawn is { Graphic: Label { Text.Length: > 0 }, Opacity: >= Veil })
            .Select(drawn => (Text: (Label)drawn.Graphic, drawn.Scale))
            .Select(drawn => (drawn.Text, drawn.Scale * drawn.Text.ShownFontSize * drawn.Text.Font!.CapHeight)),
    ];

    protected override void Visit(Component component, in UiFrame frame)
    {
        if (component is not Graphic { Alpha: > 0 } graphic || graphic is Image { IsAdditive: true })
        {
            return;
        }

        var first = _list.Quads.Length;
        graphic.Draw(_list, frame);
        if (_list.Quads.Length == first)
        {
            return;
        }

        var area = Around(_list.Quads[first..]);
        var scale = MathF.Sqrt(MathF.Abs(frame.ToScreen.GetDeterminant()));
        if (graphic is Label label)
        {
            // Each letter's square reaches past its ink by the spread of its distance field.
            area = area.Inset(Insets.All(Glyph.Spread * label.ShownFontSize * scale));
        }

        var opacity = frame.Alpha * graphic.Alpha;
        if (opacity >= Veil && graphic is not Label && area.Contains(_screen.Min) && area.Contains(_screen.Max))
        {
            _drawn.Clear();
        }

        _drawn.Add((graphic, area, _list.Quads[first..].ToArray(), opacity, scale));
    }

    protected override void EnterMask(Mask mask, in UiFrame frame)
    {
        _list.Clipper.Push();
        _list.Clipper.KeepInside(frame.Bounds, mask.CornerRadius, frame.ToScreen);
    }

    protected override void LeaveMask() => _list.Clipper.Pop();

    private static Area Around(ReadOnlySpan<UiQuad> quads)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var quad in quads)
        {
            foreach (var corner in (ReadOnlySpan<UiCorner>)[quad.A, quad.B, quad.C, quad.D])
            {
                (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
            }
        }

        return new Area(min, max);
    }

    /// <summary>Whether a quad reaches into the area, by the test of separating axes: turned pictures keep their shape.</summary>
    private static bool Meets(UiQuad quad, Area area)
    {
        ReadOnlySpan<Vector2> corners = [quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position];
        ReadOnlySpan<Vector2> box = [area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y)];
        Span<Vector2> axes = [Vector2.UnitX, Vector2.UnitY, default, default, default, default];
        for (var i = 0; i < 4; i++)
        {
            var edge = corners[(i + 1) % 4] - corners[i];
            axes[i + 2] = edge == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(-edge.Y, edge.X));
        }

        foreach (var axis in axes)
        {
            var (quadMin, quadMax) = Spread(corners, axis);
            var (boxMin, boxMax) = Spread(box, axis);
            if (MathF.Min(quadMax, boxMax) - MathF.Max(quadMin, boxMin) <= Touch)
            {
                return false;
            }
        }

        return true;
    }

    private static (float Min, float Max) Spread(ReadOnlySpan<Vector2> points, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var point in points)
        {
            (min, max) = (MathF.Min(min, Vector2.Dot(point, axis)), MathF.Max(max, Vector2.Dot(point, axis)));
        }

        return (min, max);
    }

    private static Coverings Walked(World world)
    {
        var walker = new Coverings { _screen = new Area(Vector2.Zero, world.ScreenSize) };
        foreach (var canvas in world.Ui.ScreenCanvases)
        {
            walker.Walk(canvas, canvas.ToScreen);
        }

        return walker;
    }

    private static bool AreOneButton(Graphic a, Graphic b) =>
        a.SceneObject.GetComponentInParents<Button>() is { } button && button == b.SceneObject.GetComponentInParents<Button>();

    private List<(Graphic Cover, Label Text)> Find()
    {
        List<(Graphic Cover, Label Text)> found = [];
        for (var i = 0; i < _drawn.Count; i++)
        {
            if (_drawn[i].Graphic is not Label text)
            {
                continue;
            }

            for (var j = i + 1; j < _drawn.Count; j++)
            {
                if (_drawn[j].Opacity >= Veil
                    && !AreOneButton(text, _drawn[j].Graphic)
                    && Array.Exists(_drawn[j].Quads, quad => Meets(quad, _drawn[i].Area)))
                {
                    found.Add((_drawn[j].Graphic, text));
                }
            }
        }

        return found;
    }
}
