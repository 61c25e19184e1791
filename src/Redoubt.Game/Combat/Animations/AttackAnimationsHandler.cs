using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Combat.Animations;

/// <summary>Starts the animation that a unit's combat state waits for before it uses the device.</summary>
public abstract class AttackAnimationsHandler : AttributeHandler
{
    [Authored] protected AnimationsController AnimationsController { get; private set; } = null!;

    protected override void HandleEnabled() => this.WhenEffectAdded<AnimationDelayEffectAttribute>(Attributable, PlayAttack);

    protected abstract void PlayAttack();
}
