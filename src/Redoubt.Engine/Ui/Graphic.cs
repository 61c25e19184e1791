using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Ui.Walking;

namespace Redoubt.Engine.Ui;

/// <summary>Something drawn in a rect: that of its own object or, when that has none, of the nearest one above.</summary>
public abstract class Graphic : Component
{
    [Authored] public Color Color { get; set; } = Color.White;

    [Authored] public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    public UiRect Rect =>
        SceneObject.GetComponentInParents<UiRect>() ?? throw new InvalidOperationException($"{this} lies in no rect.");

    internal abstract void Draw(UiDrawList list, in UiFrame frame);

    private protected static Vector4 Premultiplied(Color color, float opacity) =>
        new Vector4(color.R, color.G, color.B, 1) * Math.Clamp(color.A * opacity, 0, 1);
}
