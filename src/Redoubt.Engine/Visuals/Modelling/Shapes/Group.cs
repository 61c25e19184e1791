namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>Parts that are placed, coloured and copied as one.</summary>
public sealed class Group : MeshPart
{
    [Authored(Required = true)] public MeshPart[] Parts { get; init; } = [];

    private protected override MeshPart[] Children => Parts;
}
