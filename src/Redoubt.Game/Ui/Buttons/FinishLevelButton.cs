/*
 * A click shows the victory screen, or reuses the one that is still active, and starts listening
 * for its request to move on. That request hides the screen and loads the data of the current
 * level. The screen field carries the instance from the click to the request.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Ui.Buttons;

/// <summary>Shows the <see cref="VictoryScreen"/>, and loads the current level when that asks for it.</summary>
public sealed class FinishLevelButton : Button
{
    private LevelsManager _levelsManager = null!;
    private UiManager _uiManager = null!;
    private LoadingManager _loadingManager = null!;
    private VictoryScreen? _victoryScreen;

    [Inject]
    public void Construct(LevelsManager levelsManager, UiManager uiManager, LoadingManager loadingManager) =>
        (_levelsManager, _uiManager, _loadingManager) = (levelsManager, uiManager, loadingManager);

    public async Flow OnMoveToNextLevelHandler()
    {
        // A remembered screen that is no longer active fails this pattern just as null does, so a
        // new one is asked for.
        if (_victoryScreen is not { IsActiveAndEnabled: true })
        {
            _victoryScreen = await _uiManager.ShowUiElement<VictoryScreen>();
        }

        // However often the button is clicked, one request is one load.
        _victoryScreen.OnNextLevelRequested -= HandleNextLevelRequest;
        _victoryScreen.OnNextLevelRequested += HandleNextLevelRequest;
    }

    public void HandleNextLevelRequest()
    {
        // Unsubscribing first means a repeated request from this screen loads nothing until the
        // next click.
        _victoryScreen?.OnNextLevelRequested -= HandleNextLevelRequest;
        _uiManager.HideUiElement(_victoryScreen);
        _loadingManager.Load(_levelsManager.GetCurrentLevelData().LoadingData).Forget();
    }

    protected override void HandleEnabled() => this.WhenClicked(this, () => OnMoveToNextLevelHandler().Forget());
}
