using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Animations;

/// <summary>Ends a combat state's wait for its animation: at the moment of the blow, or when the unit dies.</summary>
public sealed class AnimationDelayEffectAttributeHandler : AttributeHandler
{
    /// <summary>Called by an event on every attack clip.</summary>
    public void TriggerRemoveDelayAttribute() => Attributable.RemoveEffect<AnimationDelayEffectAttribute>();

    protected override void HandleEnabled() => this.WhenEffectAdded<DeathAttribute>(Attributable, TriggerRemoveDelayAttribute);
}
