namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>What a part is made with: its own choices, on top of those of the groups that it is in.</summary>
internal sealed record PartStyle
{
    public required Dictionary<string, Color> Palette { get; init; }

    /// <summary>Red, green and blue, and then how far the material's colour multiplies them.</summary>
    public Vector4 Color { get; init; } = Vector4.One;

    /// <summary>The second colour, if there is one.</summary>
    public Vector4? Shade { get; init; }

    public string? Bone { get; init; }

    public int Slot { get; init; }

    public float Glow { get; init; }

    public float? Gloss { get; init; }

    public bool? Shadow { get; init; }

    /// <summary>The colour that a paint stands for here, or null for an unknown name.</summary>
    public Vector4? Resolve(Paint paint)
    {
        Vector4? plain = paint.Name == Paint.Tint ? Color
            : Palette.TryGetValue(paint.Name, out var color) || Maths.Color.TryParse(paint.Name, null, out color)
                ? color.ToVector() with { W = 0 }
                : null;
        return plain * new Vector4(new Vector3(paint.Brightness), 1);
    }
}
