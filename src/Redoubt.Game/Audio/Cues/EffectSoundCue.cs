using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when a marker is put on the nearest holder: a death, a swing, a reload.</summary>
public sealed class EffectSoundCue : SoundCue
{
    [Authored] private Type _effect = null!;

    protected override void HandleEnabled()
    {
        var holder = Nearest<IAttributable>();
        WhileEnabled(() => holder.OnAttributeAdded += Hear, () => holder.OnAttributeAdded -= Hear);
    }

    private void Hear(ITag tag, IAttribute attribute)
    {
        if (tag is EffectsTag && _effect.IsInstanceOfType(attribute))
        {
            PlaySound();
        }
    }
}
