using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Screens;

/// <summary>Follows a defeat, and offers another try.</summary>
public sealed class LoseScreen : AbstractScreen
{
    [Authored] private Button _restartButton = null!;

    /// <summary>Raised at most once each time that the screen is shown.</summary>
    public event Action? OnRestartLevelRequested;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();

        // Only a retry locks the button, and telling an unlocked button again is an event of its own.
        if (!_restartButton.IsInteractable)
        {
            _restartButton.SetIsInteractable(true);
        }

        this.WhenClicked(_restartButton, RequestRestart);
    }

    private void RequestRestart()
    {
        _restartButton.SetIsInteractable(false);
        OnRestartLevelRequested?.Invoke();
    }
}
