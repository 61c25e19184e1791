using Redoubt.Engine.Navigation.Crowds;

namespace Redoubt.Engine.Navigation;

/// <summary>
/// A round obstacle that agents plan their way round. It is cheap to switch and to move: the mesh stays as it is.
/// </summary>
public sealed class CarvingObstacle : Component
{
    [Authored] public float Radius { get; set; } = 0.45f;

    /// <summary>What the crowd was last told of it.</summary>
    internal Stander? Carved { get; set; }

    protected override void HandleEnabled() => World.Navigation.Add(this);

    protected override void HandleDisabled() => World.Navigation.Remove(this);
}
