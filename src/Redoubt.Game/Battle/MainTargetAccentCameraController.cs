/*
 * Runs a short introduction when the level controller announces the start, for players with few
 * levels passed. Enabling hides the kill arrow and listens for that start until disabled. The
 * start then switches on the accent camera and launches separate routines that show the arrow and,
 * if a step is named, complete a tutorial step. All the delays count from the same moment, so
 * their authored lengths alone decide the order.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Game.Battle;

/// <summary>Points a new player at the main target when the battle starts. Its delays are in real seconds.</summary>
public sealed class MainTargetAccentCameraController : Component
{
    private const int MostPassedLevels = 10;

    [Authored] private LevelController _levelController = null!;
    [Authored] private VirtualCamera _accentCamera = null!;
    [Authored] private float _previewDuration = 1;
    [Authored] private float _enableKillArrowDelay = 1;
    [Authored] private float _enableTutorialDelay = 1;
    [Authored] private string _tutorialStepId = "";

    private TutorialManager _tutorialManager = null!;
    private LevelsManager _levelsManager = null!;

    private SceneObject KillArrow => _levelController.MainTarget.KillArrow.SceneObject;

    [Inject]
    public void Construct(TutorialManager tutorialManager, LevelsManager levelsManager) =>
        (_tutorialManager, _levelsManager) = (tutorialManager, levelsManager);

    protected override void HandleEnabled()
    {
        // The limit is inclusive: with 10 levels passed the introduction still plays, and with 11
        // the arrow is left as the scene has it.
        if (_levelsManager.PassedLevels <= MostPassedLevels)
        {
            KillArrow.SetActive(false);
            WhileEnabled(
                () => _levelController.OnStart += HandleCameraSwitch,
                () => _levelController.OnStart -= HandleCameraSwitch);
        }
    }

    private void HandleCameraSwitch() => StartRoutine(StartCameraMoveSequence());

    private IEnumerator<Wait> StartCameraMoveSequence()
    {
        _accentCamera.SceneObject.SetActive(true);
        // Started without being waited for, so a preview of 2 seconds and an arrow delay of 1 show
        // the arrow while the accent camera is still on.
        StartRoutine(EnableMainTargetKillArrow());
        if (_tutorialStepId.Length > 0)
        {
            StartRoutine(EnableTutorial());
        }

        yield return Wait.RealSeconds(_previewDuration);
        _accentCamera.SceneObject.SetActive(false);
    }

    private IEnumerator<Wait> EnableMainTargetKillArrow()
    {
        yield return Wait.RealSeconds(_enableKillArrowDelay);
        KillArrow.SetActive(true);
    }

    private IEnumerator<Wait> EnableTutorial()
    {
        yield return Wait.RealSeconds(_enableTutorialDelay);
        _tutorialManager.CompleteTutorialStep(_tutorialStepId);
    }
}
