using Redoubt.Engine.Ui.Drawing;
using Redoubt.Engine.Ui.Text;
using Redoubt.Engine.Ui.Walking;

namespace Redoubt.Engine.Ui;

/// <summary>Outlined text with <c>&lt;color=#RRGGBB&gt;</c> tags. It shrinks rather than leave its rect.</summary>
public sealed class Label : Graphic
{
    /// <summary>The address of the font of labels that name none.</summary>
    public const string DefaultFont = "fonts/default";

    private readonly TextLayout _layout = new();

    [Authored(Shorthand = true)] public string Text { get; set; } = "";

    [Authored] public Font? Font { get; set; }

    /// <summary>The em, in canvas units.</summary>
    [Authored] public float FontSize { get; set; } = 44;

    /// <summary>The share of the font size down to which a text that does not fit shrinks.</summary>
    [Authored] public float MinScale { get; set; } = 0.6f;

    [Authored] public Anchor Align { get; set; }

    [Authored] public bool Wrap { get; set; }

    /// <summary>From baseline to baseline, in ems.</summary>
    [Authored] public float LineHeight { get; set; } = 1.2f;

    /// <summary>What is added to each side of every stroke, in ems.</summary>
    [Authored] public float Weight { get; set; } = 0.02f;

    /// <summary>The outline's thickness, in ems.</summary>
    [Authored] public float Outline { get; set; } = 0.085f;

    /// <summary>How far below the text the outline is repeated, in ems.</summary>
    [Authored] public float Shadow { get; set; } = 0.06f;

    [Authored] public Color OutlineColor { get; set; } = new(0.055f, 0.082f, 0.149f, 1);

    /// <summary>The room that the text takes as it is shown, in canvas units.</summary>
    public Vector2 TextSize => LayOut(UiRect.BoundsAt(Transform)).Size;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => LayOut(UiRect.BoundsAt(Transform)).FontSize;

    internal override void Draw(UiDrawList list, in UiFrame frame)
    {
        LayOut(frame.Bounds);

        // All outlines go down before any letter, or each would bite into its neighbour. They fade sooner than
        // the letters, through which they would show.
        var opacity = Alpha * frame.Alpha;
        var ink = Premultiplied(OutlineColor, opacity * opacity * opacity);
        if (Outline > 0 && Shadow > 0)
        {
            DrawGlyphs(list, Matrix3x2.CreateTranslation(0, -Shadow * _layout.FontSize) * frame.ToScreen, Outline, ink, opacity);
        }

        if (Outline > 0)
        {
            DrawGlyphs(list, frame.ToScreen, Outline, ink, opacity);
        }

        DrawGlyphs(list, frame.ToScreen, 0, null, opacity);
    }

    private void DrawGlyphs(UiDrawList list, in Matrix3x2 toScreen, float outline, Vector4? ink, float opacity)
    {
        var edge = 0.5f - ((Weight + outline) / (2 * Glyph.Spread));
        var range = 2 * Glyph.Spread * _layout.FontSize * MathF.Sqrt(MathF.Abs(toScreen.GetDeterminant()));
        foreach (var (glyph, area, color) in _layout.Glyphs)
        {
            var tint = ink ?? Premultiplied(color ?? Color with { A = 1 }, opacity);
            list.Add(new UiPaint(glyph, tint, edge, range), area, new Area(Vector2.Zero, Vector2.One), toScreen);
        }
    }

    private TextLayout LayOut(Area bounds)
    {
        Font ??= World.Catalog.Load<Font>(DefaultFont);
        _layout.Update(new TextRequest(Text, Font, FontSize, FontSize * MinScale, LineHeight, Wrap, Align, bounds));
        return _layout;
    }
}
