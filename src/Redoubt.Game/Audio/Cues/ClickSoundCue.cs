using Redoubt.Game.Input;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when the interactable on its object is clicked, even if the click hides it.</summary>
public sealed class ClickSoundCue : SoundCue
{
    // For life, not while enabled: an earlier handler of the same click may already have switched the object off.
    protected override void HandleCreated() => GetComponent<Interactable>()!.OnPointerClick += PlaySound;
}
