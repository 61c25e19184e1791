/*
 * Decides on each enable whether to show the indicator, and takes it away at the first end of
 * placing that finds the attack begun. Construct reads the target and the cards controller once,
 * so both must be stored by then. If a condition fails, the enable step neither shows the mark nor
 * subscribes.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Battle;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Ui.Hud;

/// <summary>Marks the main target until the battle's first units are placed, once the opening lessons are behind.</summary>
public sealed class MainTargetIndicatorController : Component
{
    private const string LevelMainTarget = MainTarget.DataId;
    private const string CardsControllerId = CardsController.DataId;
    private const int LeastPassedLevels = 2;

    [Authored] private SceneObject _indicator = null!;

    private MainTarget? _mainTarget;
    private CardsController? _cardsController;
    private LevelsManager _levelsManager = null!;

    [Inject]
    public void Construct(DataManager dataManager, LevelsManager levelsManager)
    {
        _mainTarget = dataManager.GetData<MainTarget>(LevelMainTarget);
        _cardsController = dataManager.GetData<CardsController>(CardsControllerId);
        _levelsManager = levelsManager;
    }

    protected override void HandleEnabled()
    {
        // Both objects are checked again here, since they may have gone since injection. With one
        // passed level nothing shows; with two the mark appears.
        if (_mainTarget.Exists() && _cardsController.OrNone() is { } cards && _levelsManager.PassedLevels >= LeastPassedLevels)
        {
            _indicator.SetActive(true);
            WhileEnabled(() => cards.OnUnitsPlacingEnd += HandlePlacingEnd, () => cards.OnUnitsPlacingEnd -= HandlePlacingEnd);
        }
    }

    private void HandlePlacingEnd()
    {
        // Placing can end before the attack has begun; the mark then stays and waits for the next
        // end.
        if (_cardsController is { AttackInitiated: true })
        {
            _indicator.SetActive(false);
            // Switching off its own object disables this component too, which ends the
            // subscription made in HandleEnabled.
            SceneObject.SetActive(false);
        }
    }
}
