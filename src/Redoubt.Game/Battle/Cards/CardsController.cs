/*
 * Runs a battle's card side from the main menu to the end of the level. When the menu's battle
 * button is hidden, StartBattle starts the level, shows the gameplay screen and, unless a tutorial
 * holds it back, fills the energy and has CardDealer deal the hand. A card then reports its
 * selection here, which slows time and raises the events that the field listens to, and
 * Reinforcements brings in the units when the card is played. IsCardRaised and the time scale are
 * shared by all these steps, so each way out of a selection has to restore both.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Timing;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Battle.Cards;

/// <summary>The card side of a battle: starts it, deals the hand, slows time while a card is up, fields its units.</summary>
public sealed class CardsController : Component
{
    /// <summary>The id under which a level's scene publishes its controller.</summary>
    public const string DataId = "Cards Controller";

    /// <summary>Past the basic range every battle has the energy of this level.</summary>
    private const int LastEnergyLevel = 30;

    /// <summary>
    /// Item ids of the cards played. Nothing here clears them, so they last as long as this
    /// component.
    /// </summary>
    private readonly HashSet<string> _playedCardIds = [];

    [Authored] private LevelController _levelController = null!;
    [Authored] private CatalogInstantiateContract<Card> _cardTemplateContract = null!;

    /// <summary>Scaled milliseconds from the last dealt card until the hand fans out.</summary>
    [Authored] private float _delayToUpdateHud = 500;
    [Authored] private string _energyItemId = null!;
    [Authored] private MainTarget _mainTarget = null!;

    /// <summary>The factor on the time scale while a card is selected.</summary>
    [Authored(Required = true)] private float _timeScaleDecreasePercent;
    [Authored] private Transform? _unitsContainer;

    /// <summary>Until the sequence is passed, energy and cards wait for <see cref="InitGameplayObjects"/>.</summary>
    [Authored] private bool _isInitByTutor;
    [Authored] private TutorialSequence? _tutorialSequence;

    private UiManager _uiManager = null!;
    private LevelsManager _levelsManager = null!;
    private PurchasesManager _purchasesManager = null!;
    private TimeManager _timeManager = null!;
    private ItemsManager _itemsManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    private TutorialManager _tutorialManager = null!;
    private CardDealer _dealer = null!;
    private Reinforcements _reinforcements = null!;
    /// <summary>
    /// Set by StartBattle once the screen is shown. Energy and cards both need it.
    /// </summary>
    private GameplayScreen _gameplayScreen = null!;
    private MainMenuScreen _mainMenuScreen = null!;
    private string _levelNumberText = "";

    public event Action<Card, CardSelectionType>? OnStartUnitsProjection;

    public event Action? OnCardsSelectionStarted;

    public event Action? OnCardsSelectionCanceled;

    public event Action? OnUnitsPlacingEnd;

    public event Action? OnAllAllyUnitsKilled;

    /// <summary>Never raised: a selection is either cancelled or ends as <see cref="OnUnitsPlacingEnd"/>.</summary>
    public event Action? OnCardsSelectionFinished { add { } remove { } }

    /// <summary>Whether a card has been played in this battle.</summary>
    public bool AttackInitiated => _playedCardIds.Count > 0;

    /// <summary>
    /// Also true while a card is merely held for a drag and has not risen yet, because the start of
    /// a selection sets it.
    /// </summary>
    public bool IsCardRaised { get; private set; }

    public bool NoAliveUnit => _reinforcements.SpawnedUnits.IsEmpty;

    public MainTarget MainTarget => _mainTarget;

    public LevelController LevelController => _levelController;

    /// <summary>The hand, in the order in which it was dealt.</summary>
    public IReadOnlyList<Card> Cards => _dealer.Cards;

    [Inject]
    public void Construct(
        AssetsManager assetsManager,
        UiManager uiManager,
        LevelsManager levelsManager,
        PurchasesManager purchasesManager,
        TimeManager timeManager,
        ItemsManager itemsManager,
        InventoriesManager inventoriesManager,
        UpgradeManager upgradeManager,
        TutorialManager tutorialManager)
    {
        (_uiManager, _levelsManager, _purchasesManager) = (uiManager, levelsManager, purchasesManager);
        (_timeManager, _itemsManager) = (timeManager, itemsManager);
        (_inventoriesManager, _tutorialManager) = (inventoriesManager, tutorialManager);
        // The dealer and the reinforcements are made at injection, so this has to come before
        // HandleEnabled, which subscribes to the spawned units.
        _dealer = new CardDealer(this, _cardTemplateContract, assetsManager, itemsManager, inventoriesManager);
        _reinforcements = new Reinforcements(_levelController, _unitsContainer, assetsManager, upgradeManager);
    }

    public bool HasPlayed(string cardId) => _playedCardIds.Contains(cardId);

    /// <summary>
    /// Must not run before StartBattle has shown the gameplay screen, whose energy bar and hand it
    /// uses. It returns while the cards are still being dealt.
    /// </summary>
    public void InitGameplayObjects()
    {
        InitEnergyAmount();
        InitializeCards().Forget();
    }

    /// <summary>
    /// Only announces the card and its way of selection. Time has already been slowed by
    /// CardSelectionStarted, which a card calls first.
    /// </summary>
    public void StartProjection(Card card, CardSelectionType selectionType)
    {
        OnStartUnitsProjection?.Invoke(card, selectionType);
        IsCardRaised = true;
    }

    public void CardSelectionStarted()
    {
        // Any card still up goes down first, so that one card at most is raised. The newly taken
        // card is not raised yet and is passed over.
        MoveRaisedCardsDown();
        _timeManager.SetTimeScale(Clock.TimeScale * _timeScaleDecreasePercent);
        OnCardsSelectionStarted?.Invoke();
        IsCardRaised = true;
    }

    /// <summary>
    /// Leaves the card where it is, so a caller with a raised card has to lower it too. A card that
    /// is too dear also calls this without having started a selection, so listeners must bear a
    /// cancel that follows no start.
    /// </summary>
    public void CardSelectionCanceled()
    {
        _timeManager.SetTimeScale(1);
        OnCardsSelectionCanceled?.Invoke();
        IsCardRaised = false;
    }

    public void FinishProjection()
    {
        MoveRaisedCardsDown();
        _timeManager.SetTimeScale(1);
        EndPlacing();
    }

    /// <summary>
    /// May be called at any time, since a card that is not raised ignores it.
    /// </summary>
    public void MoveRaisedCardsDown() => _dealer.Cards.ForEach(card => card.MoveDown());

    /// <summary>Fields one unit at each formation point, exactly where the preview has it, and pays for the card.</summary>
    public async Flow UnitsPlacingAttempt(Card card, IReadOnlyList<SceneObject> formation)
    {
        var itemId = card.IdAttribute.Value!;
        // Recorded before the await, so AttackInitiated and HasPlayed are already true while the
        // units are still being made and NoAliveUnit may still hold.
        _playedCardIds.Add(itemId);
        var data = _itemsManager.GetItemData(itemId)!;
        // The purchase and the end of placing wait until the units have been fielded. The time
        // scale is not touched here, but by FinishProjection.
        await _reinforcements.Field(data, formation);
        _purchasesManager.TryPurchase(data.RequireAttribute<StaticsTag, PriceAttribute>().Price).Forget();
        DisableMainTargetKillArrow();
        EndPlacing();
    }

    public void DisableMainTargetKillArrow() => _mainTarget.KillArrow.SceneObject.SetActive(false);

    /// <summary>Slows time for a lesson, after so many real seconds.</summary>
    public void TutorSlowDownTime(float delay) => StartRoutine(SlowDown(delay, Clock.TimeScale * _timeScaleDecreasePercent));

    public void TutorReleaseTime()
    {
        // A slowdown still waiting out its delay must be stopped first, or it would slow time
        // again after the release.
        StopAllRoutines();
        _timeManager.SetTimeScale(1);
    }

    protected override void HandleEnabled()
    {
        WhileEnabled(
            () =>
            {
                _reinforcements.SpawnedUnits.OnWipedOut += SpawnedAllyUnitDeathHandler;
                _levelController.OnComplete += PutCardsAway;
                _levelController.OnFail += PutCardsAway;
                _levelController.OnRestart += PutCardsAway;
            },
            () =>
            {
                _reinforcements.SpawnedUnits.OnWipedOut -= SpawnedAllyUnitDeathHandler;
                _levelController.OnComplete -= PutCardsAway;
                _levelController.OnFail -= PutCardsAway;
                _levelController.OnRestart -= PutCardsAway;
            });
        WatchMenu().Forget();
    }

    protected override void HandleDisabled()
    {
        // The spawned units are forgotten and time runs normally again, so that neither carries
        // over when the component is disabled.
        _reinforcements.SpawnedUnits.Clear();
        TutorReleaseTime();
    }

    private async Flow WatchMenu()
    {
        // The menu may not exist yet when this component is enabled, so the subscription waits for
        // it. The hiding of the battle button is the signal that starts the battle.
        await Wait.Until(_uiManager.ContainsUiElement<MainMenuScreen>);
        _mainMenuScreen = _uiManager.GetUiElement<MainMenuScreen>()!;
        var button = _mainMenuScreen.ToBattleButton;
        WhileEnabled(() => button.OnHidden += OnLevelActivationHandler, () => button.OnHidden -= OnLevelActivationHandler);
        InitLevelNumber();
    }

    private void InitLevelNumber()
    {
        // The level to play is the one after those passed: with 4 passed the text is 5. It is kept
        // for the gameplay screen, which shows the same number.
        _levelNumberText = (_levelsManager.PassedLevels + 1).ToString();
        _mainMenuScreen.LevelNumberText.ForEach(label => label.Text = _levelNumberText);
    }

    private void OnLevelActivationHandler() => StartBattle().Forget();

    private async Flow StartBattle()
    {
        _levelController.StartLevel();
        HideActiveScreens();
        _gameplayScreen = await _uiManager.ShowUiElement<GameplayScreen>(UiLayers.Battle);
        _gameplayScreen.LevelNumberText.Text = "mission " + _levelNumberText;
        // The bar stays hidden until InitEnergyAmount has filled the energy, which may be much
        // later in a tutorial.
        _gameplayScreen.LevelEnergyBar.SetActive(false);
        // The battle is set up at once unless the tutorial is to do it, a sequence is assigned and
        // that sequence has not been completed. If all three hold, InitGameplayObjects has to be
        // called from outside.
        if (!_isInitByTutor || _tutorialSequence is null || _tutorialManager.IsTutorialSequenceCompleted(_tutorialSequence.Id))
        {
            InitGameplayObjects();
        }
    }

    private void HideActiveScreens()
    {
        _uiManager.HideUiElement(_uiManager.GetUiElement<MainMenuScreen>());
        _uiManager.HideUiElement(_uiManager.GetUiElement<SwapButtonScreen>());
        _uiManager.HideUiElement(_uiManager.GetUiElement<CurrencyScreen>());
    }

    private void InitEnergyAmount()
    {
        // An energy item is added with amount 0 if there is none, because the lookup further down
        // requires one to fill.
        if (_inventoriesManager.GetItem(_energyItemId) is null)
        {
            _inventoriesManager.AddItem(_energyItemId, 0);
        }

        // Past the basic range the energy comes from level 30, and from the current level if level
        // 30 has no data. Within the range it is the current level's own.
        var level = (_levelsManager.IsPastBasicRange ? _levelsManager.GetLevelData(LastEnergyLevel) : null)
            ?? _levelsManager.GetCurrentLevelData();
        _inventoriesManager.GetItem(_energyItemId)!.RequireAttribute<DynamicsTag, AmountAttribute>().Fill(level.EnergyAvailable);
        _gameplayScreen.LevelEnergyBar.SetActive(true);
    }

    /// <summary>
    /// The field is in milliseconds and the dealer takes seconds, so 500 becomes 0.5.
    /// </summary>
    private Flow InitializeCards() => _dealer.Deal(_gameplayScreen.CardsTransitionController, _delayToUpdateHud / 1000);

    private void EndPlacing()
    {
        // Raised before the flag is cleared, so listeners still see IsCardRaised as it was during
        // the placing.
        OnUnitsPlacingEnd?.Invoke();
        IsCardRaised = false;
    }

    private void SpawnedAllyUnitDeathHandler() => OnAllAllyUnitsKilled?.Invoke();

    /// <summary>Neither a raised card nor its slow motion outlives the battle.</summary>
    private void PutCardsAway()
    {
        // Without a selection there is nothing to cancel, and listeners are spared the event. The
        // release below runs in either case, since a lesson can slow time with no card taken.
        if (IsCardRaised)
        {
            CardSelectionCanceled();
        }

        TutorReleaseTime();
    }

    private IEnumerator<Wait> SlowDown(float delay, float factor)
    {
        // Counted in real time, so a card that has already slowed the game does not stretch the
        // delay.
        yield return Wait.RealSeconds(delay);
        _timeManager.SetTimeScale(Clock.TimeScale * factor);
    }
}
