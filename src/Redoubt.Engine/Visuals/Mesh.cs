using Redoubt.Engine.Visuals.Modelling;

namespace Redoubt.Engine.Visuals;

/// <summary>A model composed of simple parts. Its triangles are made when they are first asked for.</summary>
public sealed class Mesh : Asset, IValidated
{
    private MeshPiece[]? _pieces;

    /// <summary>Colours that the parts call by name.</summary>
    [Authored] public Dictionary<string, Color> Palette { get; init; } = [];

    [Authored(Shorthand = true, Required = true)] public MeshPart[] Parts { get; init; } = [];

    /// <summary>The triangles: one piece per bone and material slot, and several for a mesh as wide as a field.</summary>
    public ReadOnlySpan<MeshPiece> Pieces => _pieces ??= MeshBuilder.Build(this);

    public Bounds Bounds => Pieces.ToArray().Select(piece => piece.Bounds).DefaultIfEmpty().Aggregate((a, b) => a.Including(b));

    public string? FindProblem() => MeshPart.FindProblem(Parts, new PartStyle { Palette = Palette }, depth: 0);
}
