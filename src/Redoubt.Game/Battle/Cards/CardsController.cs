using Redoubt.Engine.Injection;
using Redoubt.Engine.Navigation;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Core.Timing;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle.Cards;

/// <summary>The card side of a battle: it starts it, deals the hand, slows time while a card is up, and fields its units.</summary>
public sealed class CardsController : Component
{
    /// <summary>The id under which a level's scene publishes its controller.</summary>
    public const string DataId = "Cards Controller";

    /// <summary>Scaled seconds from one dealt card to the next.</summary>
    private const float DealInterval = 0.2f;

    /// <summary>Past the basic range every battle has the energy of this level.</summary>
    private const int LastEnergyLevel = 30;

    private readonly List<Card> _cards = [];
    private readonly Roster _spawnedUnits = new();

    [Authored] private LevelController _levelController = null!;
    [Authored] private CatalogInstantiateContract<Card> _cardTemplateContract = null!;

    /// <summary>Scaled milliseconds from the last dealt card until the hand fans out.</summary>
    [Authored] private float _delayToUpdateHud = 500;
    [Authored] private string _energyItemId = null!;
    [Authored] private MainTarget _mainTarget = null!;

    /// <summary>The factor on the time scale while a card is selected.</summary>
    [Authored(Required = true)] private float _timeScaleDecreasePercent;
    [Authored] private Transform? _unitsContainer;

    /// <summary>Until <see cref="_tutorialSequence"/> is passed, energy and cards wait for <see cref="InitGameplayObjects"/>.</summary>
    [Authored] private bool _isInitByTutor;
    [Authored] private TutorialSequence? _tutorialSequence;

    private AssetsManager _assetsManager = null!;
    private UiManager _uiManager = null!;
    private LevelsManager _levelsManager = null!;
    private PurchasesManager _purchasesManager = null!;
    private TimeManager _timeManager = null!;
    private ItemsManager _itemsManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    private UpgradeManager _upgradeManager = null!;
    private TutorialManager _tutorialManager = null!;
    private GameplayScreen _gameplayScreen = null!;
    private MainMenuScreen _mainMenuScreen = null!;
    private string _levelNumberText = "";

    public event Action<Card, CardSelectionType>? OnStartUnitsProjection;

    public event Action? OnCardsSelectionStarted;

    public event Action? OnCardsSelectionCanceled;

    public event Action? OnUnitsPlacingEnd;

    public event Action? OnAllAllyUnitsKilled;

    /// <summary>Never raised: a selection ends as <see cref="OnUnitsPlacingEnd"/> or <see cref="OnCardsSelectionCanceled"/>.</summary>
    public event Action? OnCardsSelectionFinished { add { } remove { } }

    /// <summary>Whether a card has been played in this battle.</summary>
    public bool AttackInitiated { get; private set; }

    public bool IsCardRaised { get; private set; }

    public bool NoAliveUnit => _spawnedUnits.IsEmpty;

    public MainTarget MainTarget => _mainTarget;

    public LevelController LevelController => _levelController;

    /// <summary>The hand, in the order in which it was dealt.</summary>
    public IReadOnlyList<Card> Cards => _cards;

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
        (_assetsManager, _uiManager, _levelsManager) = (assetsManager, uiManager, levelsManager);
        (_purchasesManager, _timeManager, _itemsManager) = (purchasesManager, timeManager, itemsManager);
        (_inventoriesManager, _upgradeManager, _tutorialManager) = (inventoriesManager, upgradeManager, tutorialManager);
    }

    public void InitGameplayObjects()
    {
        InitEnergyAmount();
        InitializeCards().Forget();
    }

    public void StartProjection(Card card, CardSelectionType selectionType)
    {
        OnStartUnitsProjection?.Invoke(card, selectionType);
        IsCardRaised = true;
    }

    public void CardSelectionStarted()
    {
        MoveRaisedCardsDown();
        _timeManager.SetTimeScale(Clock.TimeScale * _timeScaleDecreasePercent);
        OnCardsSelectionStarted?.Invoke();
        IsCardRaised = true;
    }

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

    public void MoveRaisedCardsDown() => _cards.ForEach(card => card.MoveDown());

    /// <summary>Fields one unit at each formation point, exactly where the preview has it, and pays for the card.</summary>
    public async Flow UnitsPlacingAttempt(Card card, IReadOnlyList<SceneObject> formation)
    {
        AttackInitiated = true;
        var itemId = card.IdAttribute.Value!;
        var data = _itemsManager.GetItemData(itemId)!;
        var contract = data.RequireAttribute<StaticsTag, UnitTemplateAttribute>().Value;
        var health = _upgradeManager.GetCurrentInfo(itemId)!.Health;
        foreach (var (position, rotation) in formation.Select(point => (point.Transform.Position, point.Transform.Rotation)).ToList())
        {
            var unit = (await _assetsManager.GetAsset(contract, _unitsContainer))!;
            _assetsManager.EnqueueContract(contract);
            Deploy(unit, position, rotation);
            Enlist(unit, health);
        }

        _purchasesManager.TryPurchase(data.RequireAttribute<StaticsTag, PriceAttribute>().Price).Forget();
        DisableMainTargetKillArrow();
        EndPlacing();
    }

    public void DisableMainTargetKillArrow() => _mainTarget.KillArrow.SceneObject.SetActive(false);

    /// <summary>Slows time for a lesson, after so many real seconds.</summary>
    public void TutorSlowDownTime(float delay) => StartRoutine(SlowDown(delay, Clock.TimeScale * _timeScaleDecreasePercent));

    public void TutorReleaseTime()
    {
        StopAllRoutines();
        _timeManager.SetTimeScale(1);
    }

    protected override void HandleEnabled()
    {
        WhileEnabled(
            () =>
            {
                _spawnedUnits.OnWipedOut += SpawnedAllyUnitDeathHandler;
                _levelController.OnComplete += PutCardsAway;
                _levelController.OnFail += PutCardsAway;
                _levelController.OnRestart += PutCardsAway;
            },
            () =>
            {
                _spawnedUnits.OnWipedOut -= SpawnedAllyUnitDeathHandler;
                _levelController.OnComplete -= PutCardsAway;
                _levelController.OnFail -= PutCardsAway;
                _levelController.OnRestart -= PutCardsAway;
            });
        WatchMenu().Forget();
    }

    protected override void HandleDisabled()
    {
        _spawnedUnits.Clear();
        TutorReleaseTime();
    }

    private static void Deploy(Unit unit, Vector3 position, Quaternion rotation)
    {
        unit.Transform.SetParent(null);
        unit.Transform.SetPose(position, rotation);
        unit.Transform.LocalScale = Vector3.One;
        unit.SceneObject.SetActive(true);
        if (unit.GetComponent<NavigationAgent>() is { } agent)
        {
            agent.IsEnabled = true;
            agent.Warp(position);
        }
    }

    /// <summary>Makes the unit one of this battle's allies, and undoes whatever an earlier life left on it.</summary>
    private void Enlist(Unit unit, int health)
    {
        _spawnedUnits.Add(unit);
        unit.RemoveEffect<DeathAttribute>();
        unit.RequireAttribute<VariablesTag, LevelMainTargetAttribute>().SetValue(_mainTarget);
        unit.RequireAttribute<VariablesTag, CombatTargetAttribute>().SetValue(null);
        _levelController.RegisterUnit(unit);
        unit.RequireAttribute<VariablesTag, AttackerAttribute>().SetValue(unit.GetComponent<ICombatTarget>());
        unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().Fill(health);
    }

    private async Flow WatchMenu()
    {
        await Wait.Until(_uiManager.ContainsUiElement<MainMenuScreen>);
        _mainMenuScreen = _uiManager.GetUiElement<MainMenuScreen>()!;
        var button = _mainMenuScreen.ToBattleButton;
        WhileEnabled(() => button.OnHidden += OnLevelActivationHandler, () => button.OnHidden -= OnLevelActivationHandler);
        InitLevelNumber();
    }

    private void InitLevelNumber()
    {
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
        _gameplayScreen.LevelEnergyBar.SetActive(false);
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
        if (_inventoriesManager.GetItem(_energyItemId) is null)
        {
            _inventoriesManager.AddItem(_energyItemId, 0);
        }

        var level = (_levelsManager.IsPastBasicRange ? _levelsManager.GetLevelData(LastEnergyLevel) : null)
            ?? _levelsManager.GetCurrentLevelData();
        _inventoriesManager.GetItem(_energyItemId)!.RequireAttribute<DynamicsTag, AmountAttribute>().Fill(level.EnergyAvailable);
        _gameplayScreen.LevelEnergyBar.SetActive(true);
    }

    private async Flow InitializeCards()
    {
        var hand = _gameplayScreen.CardsTransitionController;
        foreach (var data in _inventoriesManager.GetItems().Select(PlayableDataOf).OfType<ItemData>())
        {
            // A battle that ends while it is being dealt takes its screen away, and the hand with it.
            if (_levelController.IsLevelEnd)
            {
                return;
            }

            var card = (await _assetsManager.GetAsset(_cardTemplateContract, hand.Transform))!;
            _assetsManager.EnqueueContract(_cardTemplateContract);
            card.Init(this, data);
            _cards.Add(card);
            await Wait.Seconds(DealInterval);
        }

        hand.AssertNewCards(_cards);
        await Wait.Seconds(_delayToUpdateHud / 1000);
        hand.ChangeCurves();
        hand.UpdatePositions();
    }

    private ItemData? PlayableDataOf(Item item) =>
        (item.Id == ItemIds.InfantrySquad || item.ContainAttribute<DynamicsTag, UnlockedEffectAttribute>())
        && _itemsManager.GetItemData(item.Id) is { } data
        && data.ContainAttribute<StaticsTag, CardsUpgradableInfosAttribute>()
            ? data
            : null;

    private void EndPlacing()
    {
        OnUnitsPlacingEnd?.Invoke();
        IsCardRaised = false;
    }

    private void SpawnedAllyUnitDeathHandler() => OnAllAllyUnitsKilled?.Invoke();

    /// <summary>Neither a raised card nor its slow motion outlives the battle.</summary>
    private void PutCardsAway()
    {
        if (IsCardRaised)
        {
            CardSelectionCanceled();
        }

        TutorReleaseTime();
    }

    private IEnumerator<Wait> SlowDown(float delay, float factor)
    {
        yield return Wait.RealSeconds(delay);
        _timeManager.SetTimeScale(Clock.TimeScale * factor);
    }
}

/// <summary>Publishes the level's cards controller.</summary>
public sealed class CardsControllerProvider : DataProvider<CardsController>;
