using Redoubt.Game.Input;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when the interactable on its object is clicked.</summary>
public sealed class ClickSoundCue : SoundCue
{
    protected override void HandleEnabled()
    {
        var interactable = Nearest<Interactable>();
        WhileEnabled(() => interactable.OnPointerClick += PlaySound, () => interactable.OnPointerClick -= PlaySound);
    }
}
