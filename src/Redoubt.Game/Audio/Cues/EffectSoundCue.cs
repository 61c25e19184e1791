using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when a marker is put on the nearest holder: a death, a swing, a reload.</summary>
public sealed class EffectSoundCue : SoundCue
{
    [Authored] private Type _effect = null!;

    protected override void HandleEnabled() => WhileEnabled<IAttributable, Action<ITag, IAttribute>>(
        Nearest<IAttributable>(), Hear, static (on, h) => on.OnAttributeAdded += h, static (on, h) => on.OnAttributeAdded -= h);

    private void Hear(ITag tag, IAttribute attribute)
    {
        if (tag is EffectsTag && _effect.IsInstanceOfType(attribute))
        {
            PlaySound();
        }
    }
}
