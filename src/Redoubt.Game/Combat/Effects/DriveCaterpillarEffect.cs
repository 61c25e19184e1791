using Redoubt.Engine.Navigation;
using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Combat.Effects;

/// <summary>Scrolls a vehicle's tracks, each frame, by the share of its top speed at which it is driving.</summary>
public sealed class DriveCaterpillarEffect : Component
{
    [Authored] private NavigationAgent _agent = null!;
    [Authored] private List<Renderer> _renderers = [];

    protected override void Step() => MoveStripes(_agent.Speed > 0 ? _agent.Velocity.Length() / _agent.Speed : 0);

    private void MoveStripes(float amount)
    {
        foreach (var renderer in _renderers)
        {
            renderer.StripeOffset += amount;
        }
    }
}
