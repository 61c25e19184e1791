namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>Another mesh as a part. Names in the palette of the mesh that uses it win over its own.</summary>
public sealed class Model : MeshPart
{
    [Authored(Shorthand = true)] public Mesh Mesh { get; init; } = null!;

    /// <summary>Colours that win over both palettes.</summary>
    [Authored] public Dictionary<string, Color> Palette { get; init; } = [];

    private protected override MeshPart[] Children => Mesh.Parts;

    private protected override PartStyle Restyle(PartStyle outer) => base.Restyle(outer) with
    {
        Palette = Palette.Concat(outer.Palette).Concat(Mesh.Palette).DistinctBy(entry => entry.Key).ToDictionary(),
    };
}
