namespace Redoubt.Desktop.Drawing.Gl;

/// <summary>A rectangle of a target's pixels, from its bottom left corner, as OpenGL counts them.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height);
