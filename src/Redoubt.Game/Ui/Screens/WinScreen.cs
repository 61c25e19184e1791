using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Screens;

/// <summary>
/// Follows a victory. Its sequence shows what the win paid; continuing loads the next level. The screen stays until the
/// loading screen has come up over it, and a second press meanwhile does nothing.
/// </summary>
public sealed class WinScreen : AbstractScreen
{
    [Authored] private Button _continueButton = null!;

    private LoadingManager _loadingManager = null!;
    private LevelsManager _levelsManager = null!;

    [Inject]
    public void Construct(LoadingManager loadingManager, LevelsManager levelsManager) =>
        (_loadingManager, _levelsManager) = (loadingManager, levelsManager);

    public void ContinueButtonHandler()
    {
        if (_loadingManager.IsLoading)
        {
            return;
        }

        World.Tweens.KillAll();
        _loadingManager.Load(_levelsManager.GetCurrentLevelData().LoadingData).Forget();
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        this.WhenClicked(_continueButton, ContinueButtonHandler);
    }
}
