namespace Redoubt.Engine.Navigation;

/// <summary>Ground that agents may walk on. Areas that overlap are one surface.</summary>
public sealed class WalkableArea : NavigationShape
{
    /// <summary>How far an agent's centre keeps from edges and obstacles. The largest of all areas counts.</summary>
    [Authored] public float Clearance { get; init; } = 0.45f;
}
