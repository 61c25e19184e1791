using Redoubt.Engine.Injection;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Game.Battle.Lessons;

/// <summary>Has a tutorial's steps switched on from the moment the hand can be played until the battle ends.</summary>
public sealed class BattleLesson : Component
{
    [Authored] private TutorialSequence _sequence = null!;
    [Authored] private SceneObject _steps = null!;

    private DataManager _dataManager = null!;
    private TutorialManager _tutorialManager = null!;

    [Inject]
    public void Construct(DataManager dataManager, TutorialManager tutorialManager) =>
        (_dataManager, _tutorialManager) = (dataManager, tutorialManager);

    protected override void HandleEnabled()
    {
        var cards = _dataManager.GetData<CardsController>(CardsController.DataId)!;
        var level = cards.LevelController;
        WhileEnabled(
            () =>
            {
                level.OnComplete += Pass;
                level.OnFail += Leave;
                level.OnRestart += Leave;
            },
            () =>
            {
                level.OnComplete -= Pass;
                level.OnFail -= Leave;
                level.OnRestart -= Leave;
            });
        StartRoutine(BeginWithTheHand(cards));
    }

    private IEnumerator<Wait> BeginWithTheHand(CardsController cards)
    {
        yield return Wait.Until(() => cards.Cards is [{ IsInteractable: true }, ..]);
        _steps.SetActive(true);
    }

    private void Leave()
    {
        StopAllRoutines();
        _steps.SetActive(false);
    }

    /// <summary>A won mission is not played again, so whoever wins it their own way has passed its lesson too.</summary>
    private void Pass()
    {
        Leave();
        _sequence.TutorialSteps.ForEach(_tutorialManager.CompleteTutorialStep);
    }
}
