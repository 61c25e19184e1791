using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Screens;

/// <summary>Follows a victory. Its sequence shows what the win paid; continuing loads the next level.</summary>
public sealed class WinScreen : AbstractScreen
{
    [Authored] private Button _continueButton = null!;

    private UiManager _uiManager = null!;
    private LoadingManager _loadingManager = null!;
    private LevelsManager _levelsManager = null!;

    [Inject]
    public void Construct(UiManager uiManager, LoadingManager loadingManager, LevelsManager levelsManager) =>
        (_uiManager, _loadingManager, _levelsManager) = (uiManager, loadingManager, levelsManager);

    public void ContinueButtonHandler()
    {
        World.Tweens.KillAll();
        _uiManager.HideAllUiElements();
        _loadingManager.Load(_levelsManager.GetCurrentLevelData().LoadingData).Forget();
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        this.WhenClicked(_continueButton, ContinueButtonHandler);
    }
}
