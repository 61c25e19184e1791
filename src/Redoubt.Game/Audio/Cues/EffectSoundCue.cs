using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when a marker is put on the nearest holder: a death, a swing, a reload.</summary>
public sealed class EffectSoundCue : SoundCue
{
    [Authored] private IAttribute _effect = null!;

    // For life, not while enabled: an earlier handler of a death may already have switched the object off.
    protected override void HandleCreated() => SceneObject.GetComponentInParents<IAttributable>()!.OnAttributeAdded += Hear;

    private void Hear(ITag tag, IAttribute attribute)
    {
        if (tag is EffectsTag && _effect.GetType().IsInstanceOfType(attribute))
        {
            PlaySound();
        }
    }
}
