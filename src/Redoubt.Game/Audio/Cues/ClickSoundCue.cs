using Redoubt.Game.Input;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds when the interactable on its object is clicked.</summary>
public sealed class ClickSoundCue : SoundCue
{
    /// <summary>For a button that is gone by the time of the click, because it acts on any release.</summary>
    [Authored] private bool _onRelease;

    protected override void HandleEnabled()
    {
        var interactable = Nearest<Interactable>();
        if (_onRelease)
        {
            WhileEnabled(() => interactable.OnPointerUp += PlaySound, () => interactable.OnPointerUp -= PlaySound);
        }
        else
        {
            WhileEnabled(() => interactable.OnPointerClick += PlaySound, () => interactable.OnPointerClick -= PlaySound);
        }
    }
}
