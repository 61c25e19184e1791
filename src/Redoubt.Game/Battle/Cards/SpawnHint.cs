using Redoubt.Engine.Injection;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Game.Battle.Cards;

/// <summary>Sits on a hand card, and points at it when the player has left the field empty for a while.</summary>
public sealed class SpawnHint : Component
{
    /// <summary>Degrees that the hand leans from the card's own upright, whichever way the card leans in the fan.</summary>
    private const float HandTilt = -44;

    [Authored] private SceneObject _spawnHint = null!;
    [Authored] private SceneObject _spawnHintHand = null!;

    /// <summary>In scaled time.</summary>
    [Authored] private float _hintDelayInSeconds = 4;

    // A level with a lesson of its own shows no hint until that lesson is passed.
    [Authored] private TutorialSequence? _tutorialSequencesLvl1;
    [Authored] private TutorialSequence? _tutorialSequencesLvl2;
    [Authored] private TutorialSequence? _artillerySequence;
    [Authored] private TutorialSequence? _tutorialSequencesLvl5;
    [Authored] private TutorialSequence? _tutorialSequencesLvl6;

    private LevelsManager _levelsManager = null!;
    private TutorialManager _tutorialManager = null!;
    private CardsController _cardsController = null!;

    private TutorialSequence? Lesson => _levelsManager.PassedLevels switch
    {
        0 => _tutorialSequencesLvl1,
        1 => _tutorialSequencesLvl2,
        4 => _artillerySequence,
        6 => _tutorialSequencesLvl5,
        8 => _tutorialSequencesLvl6,
        _ => null,
    };

    [Inject]
    public void Construct(LevelsManager levelsManager, TutorialManager tutorialManager) =>
        (_levelsManager, _tutorialManager) = (levelsManager, tutorialManager);

    /// <summary>Watches the battle for as long as the card is in the hand.</summary>
    public void Follow(CardsController cardsController)
    {
        _cardsController = cardsController;

        // Under the hand, the hint stands on the card as the card stands in the fan, and neither rises nor turns with it.
        var home = _spawnHint.Transform.Parent;
        WhileEnabled(
            () =>
            {
                _spawnHint.Transform.SetParent(Transform.Parent, keepWorldPose: false);
                cardsController.OnAllAllyUnitsKilled += StartWaitingForSpawnHintHandler;
                cardsController.OnUnitsPlacingEnd += StartWaitingForSpawnHintHandler;
                cardsController.OnCardsSelectionStarted += StopSpawnHintHandler;
            },
            () =>
            {
                StopSpawnHintHandler();
                _spawnHint.Transform.SetParent(home, keepWorldPose: false);
                cardsController.OnAllAllyUnitsKilled -= StartWaitingForSpawnHintHandler;
                cardsController.OnUnitsPlacingEnd -= StartWaitingForSpawnHintHandler;
                cardsController.OnCardsSelectionStarted -= StopSpawnHintHandler;
            });
        StartWaitingForSpawnHintHandler();
    }

    public bool IsTutorialSequenceCompleted(string sequenceId) => _tutorialManager.IsTutorialSequenceCompleted(sequenceId);

    private void StartWaitingForSpawnHintHandler()
    {
        if (!_cardsController.LevelController.LevelIsOver() && _cardsController.NoAliveUnit)
        {
            StartRoutine(ShowAfterDelay());
        }
    }

    private void StopSpawnHintHandler() => Show(false);

    private IEnumerator<Wait> ShowAfterDelay()
    {
        yield return Wait.Seconds(_hintDelayInSeconds);
        if (_cardsController is { NoAliveUnit: true, IsCardRaised: false }
            && (Lesson is null || IsTutorialSequenceCompleted(Lesson.Id)))
        {
            _spawnHint.Transform.SetLocalPose(Transform.LocalPosition, Transform.LocalRotation);
            _spawnHint.Transform.SiblingIndex = int.MaxValue;
            _spawnHintHand.Transform.LocalEulerAngles = new Vector3(0, 0, HandTilt);
            Show(true);
        }
    }

    private void Show(bool isShown)
    {
        _spawnHint.SetActive(isShown);
        _spawnHintHand.SetActive(isShown);
    }
}
