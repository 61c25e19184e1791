namespace Redoubt.Engine.Ui.Drawing;

/// <summary>A screen point and the point of a picture that lies there, in fractions from its bottom left.</summary>
public readonly record struct UiCorner(Vector2 Position, Vector2 Uv);

/// <summary>How a quad is coloured.</summary>
/// <param name="Picture">What is shown.</param>
/// <param name="Tint">Premultiplied, so an alpha of 0 adds light.</param>
/// <param name="Edge">The value at which a glyph's distance field turns solid.</param>
/// <param name="Range">The screen units over which that field runs from 0 to 1; 0 for a sprite.</param>
public readonly record struct UiPaint(IPicture Picture, Vector4 Tint, float Edge = 0, float Range = 0);

/// <summary>Four corners that go round a convex piece of a picture.</summary>
/// <param name="ReachesWindow">Whether it is drawn beyond the screen too, where the window is of another shape.</param>
public readonly record struct UiQuad(UiPaint Paint, UiCorner A, UiCorner B, UiCorner C, UiCorner D, bool ReachesWindow = false);
