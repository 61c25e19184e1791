using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when the nearest holder is hurt.</summary>
public sealed class HitSoundCue : SoundCue
{
    protected override void HandleEnabled()
    {
        var health = Nearest<IAttributable>().RequireAttribute<CharacteristicsTag, HealthAttribute>();
        this.WhenValueChanged(health, left =>
        {
            // Health only ever rises by being filled.
            if (left < health.MaxValue)
            {
                PlaySound();
            }
        });
    }
}
