/*
 * Puts the given YAML under one screen canvas, runs a frame so that it is laid out, and offers the
 * measures the UI tests share. `Draw` collects fresh quads on each call, and `Cover` and `Surface`
 * work on any selection of them.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Ui.Drawing;

namespace Redoubt.Engine.Tests.Ui;

/// <summary>One screen canvas with the given children, over the game's own sprites and font.</summary>
internal sealed class UiWorld : TestWorld
{
    /// <summary>
    /// Each line of the children is indented by two spaces to sit under `children:`, so callers
    /// write them from the first column.
    /// </summary>
    public UiWorld(string children, Vector2? screen = null)
        : base(
            ContentOf(Repository.Content, ("canvas", $"components: [ !Canvas ]\nchildren:\n  {children.Replace("\n", "\n  ")}")),
            options => options with { ScreenSize = screen ?? new Vector2(1080, 1920) })
    {
        Canvas = Instantiate("canvas").GetComponent<Canvas>()!;
        Step();
    }

    public Canvas Canvas { get; }

    /// <summary>
    /// Throws on an empty selection, as there is no first point to start from.
    /// </summary>
    public static Area Cover(IEnumerable<UiQuad> quads)
    {
        var points = quads.SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D }, (_, corner) => corner.Position).ToList();
        return new Area(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Half the cross product of the diagonals is the area of a quad, turned or mirrored alike.
    /// Overlaps count twice.
    /// </summary>
    public static float Surface(IEnumerable<UiQuad> quads) => quads.Sum(quad =>
        MathF.Abs(Vector2.Cross(quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position)) / 2);

    public T Get<T>(string name)
        where T : class => Canvas.Transform.Find(name)!.SceneObject.GetComponent<T>()!;

    public UiQuad[] Draw()
    {
        var list = new UiDrawList();
        list.Collect(Canvas);
        return list.Quads.ToArray();
    }
}
