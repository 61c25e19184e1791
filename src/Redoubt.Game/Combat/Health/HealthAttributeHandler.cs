using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Health;

/// <summary>Marks its holder dead when health runs out, and refills health when the mark is taken off.</summary>
public sealed class HealthAttributeHandler : AttributeHandler
{
    protected override void HandleEnabled()
    {
        var health = Attributable.RequireAttribute<CharacteristicsTag, HealthAttribute>();
        this.WhenEffectRemoved<DeathAttribute>(Attributable, health.Fill);
        this.WhenValueChanged(health, _ =>
        {
            // Not the value that was passed: an earlier listener may have changed it again.
            if (health.Value <= 0)
            {
                Attributable.AddEffect<DeathAttribute>();
            }
        });
    }
}
