using Redoubt.Engine.Navigation;
using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Combat.Effects;

/// <summary>
/// Scrolls a vehicle's tracks by the share of its top speed at which it is driving, per scaled second, so that they keep pace
/// with it at any frame rate and slow down with it.
/// </summary>
public sealed class DriveCaterpillarEffect : Component
{
    [Authored] private NavigationAgent _agent = null!;
    [Authored] private List<Renderer> _renderers = [];

    protected override void Step() => ChangingTextureOffset();

    private void ChangingTextureOffset()
    {
        var pace = _agent.Speed > 0 ? _agent.Velocity.Length() / _agent.Speed : 0;
        foreach (var renderer in _renderers)
        {
            renderer.StripeOffset += pace * Clock.DeltaTime;
        }
    }
}
