using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Combat.Health;

/// <summary>
/// Fades a tank from its fighting layer to its wreck layer when it dies, and back out of that when it is revived.
/// </summary>
public sealed class TankDeathAnimationsHandler : AttributeHandler
{
    private const int CombatLayer = 1;
    private const int WreckLayer = 2;

    [Authored] private AnimationsController _animationsController = null!;
    [Authored] private string _deathAnimationId = null!;

    protected override void HandleEnabled()
    {
        this.WhenEffectAdded<DeathAttribute>(Attributable, Wreck);
        this.WhenEffectRemoved<DeathAttribute>(Attributable, () => _animationsController.SetWeight(WreckLayer, 0));
    }

    private void Wreck()
    {
        _animationsController.SetWeight(CombatLayer, 0);
        _animationsController.SetWeight(WreckLayer, 1);
        _animationsController.SetTrigger(_deathAnimationId);
    }
}
