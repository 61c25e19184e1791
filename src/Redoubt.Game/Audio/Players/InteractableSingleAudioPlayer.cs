/*
 * Connects an optional authored interactable to the inherited playback: clicks count only while
 * this is enabled, a click in mid-playback restarts the sound, and without an interactable nothing
 * happens.
 */
using Redoubt.Game.Input;

namespace Redoubt.Game.Audio.Players;

/// <summary>Plays its sound on each click.</summary>
public sealed class InteractableSingleAudioPlayer : SingleAudioPlayer
{
    [Authored] private Interactable? _interactable;

    protected override void HandleEnabled()
    {
        if (_interactable is { } interactable)
        {
            WhileEnabled(() => interactable.OnPointerClick += HandleClick, () => interactable.OnPointerClick -= HandleClick);
        }
    }

    private void HandleClick() => Play().Forget();
}
