using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Ui.Buttons;

/// <summary>A button of the bottom bar. It is locked until enough levels have been passed.</summary>
public sealed class SwapButton : Button
{
    [Authored] private SceneObject _upgradeMarkTutor = null!;
    [Authored] private Image? _lockImageContainer;

    /// <summary>How many levels must have been passed.</summary>
    [Authored] private int _unlockButtonLevel;

    private LevelsManager _levelsManager = null!;
    private LoadingManager _loadingManager = null!;

    public bool IsMarked => _upgradeMarkTutor.IsActiveSelf;

    [Inject]
    public void Construct(LevelsManager levelsManager, LoadingManager loadingManager) =>
        (_levelsManager, _loadingManager) = (levelsManager, loadingManager);

    public void HandleButtonsUnlock() => SetLocked(_levelsManager.PassedLevels < _unlockButtonLevel);

    public void Lock() => SetLocked(true);

    public void UnLock() => SetLocked(false);

    public void SetTutorMarkEnabled(bool isEnabled) => _upgradeMarkTutor.SetActive(isEnabled);

    /// <summary>Does nothing: the button keeps no state of its own.</summary>
    public void ResetButton()
    {
    }

    protected override void HandleEnabled()
    {
        // Also catches up on the loads that finished while it was switched off.
        HandleButtonsUnlock();
        WhileEnabled(
            () => _loadingManager.OnLoadingFinished += HandleButtonsUnlock,
            () => _loadingManager.OnLoadingFinished -= HandleButtonsUnlock);
    }

    private void SetLocked(bool isLocked)
    {
        _lockImageContainer?.SceneObject.SetActive(isLocked);
        SetIsInteractable(!isLocked);
    }
}
