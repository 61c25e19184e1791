using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Animations;

/// <summary>Tells the animator how much of its holder's health is gone, from 0 to 1, so that it can smoke and burn.</summary>
public sealed class HealthAnimationsHandler : AttributeHandler
{
    private const string DamageKey = "Damage";

    [Authored] private AnimationsController _animationsController = null!;

    protected override void HandleEnabled()
    {
        var health = Attributable.RequireAttribute<CharacteristicsTag, HealthAttribute>();
        this.WhenValueChanged(health, _ =>
            _animationsController.SetValue(DamageKey, Scalars.InverseLerp(health.MaxValue, 0, health.Value)));
    }
}
