namespace Redoubt.Game.Units.Splines;

/// <summary>Holds two points. It has no behaviour.</summary>
public sealed class Line : Component
{
    [Authored] public Vector3 P0 { get; init; }

    [Authored] public Vector3 P1 { get; init; }
}
