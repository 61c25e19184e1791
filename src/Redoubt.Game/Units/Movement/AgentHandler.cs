using Redoubt.Engine.Navigation;

namespace Redoubt.Game.Units.Movement;

/// <summary>Takes an agent out of the crowd when it is disabled itself.</summary>
public sealed class AgentHandler : Component
{
    [Authored] private NavigationAgent _agent = null!;

    public bool IsOnNavMesh(Vector3 point, float range) => World.Navigation.IsOnMesh(point, range);

    protected override void HandleDisabled() => _agent.IsEnabled = false;
}
