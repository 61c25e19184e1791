using Redoubt.Engine.Injection;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle;

/// <summary>The life of one battle: its start, its end in victory or defeat, and its restart.</summary>
public sealed class LevelController : Component
{
    public const string BaseInventoryId = ItemIds.BaseInventory;

    /// <summary>The id under which a level's scene publishes its controller.</summary>
    public const string DataId = "Level Controller";

    /// <summary>The price of the cheapest card: with less, and nobody on the field, the battle cannot go on.</summary>
    public const int LeastUsefulEnergy = 10;

    private const float VictoryDelay = 3;
    private const float DefeatDelay = 1;

    private readonly Roster _spawnedUnit = new();

    [Authored] private MainTarget _mainTarget = null!;
    [Authored] private string _energyItemId = null!;

    private UiManager _uiManager = null!;
    private LevelsManager _levelsManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    private CasesManager _casesManager = null!;
    private GameplayScreen? _gameplayScreen;
    private WinScreen? _winScreen;
    private LoseScreen? _loseScreen;
    private bool _isWon;

    public event Action? OnStart;

    public event Action? OnComplete;

    public event Action? OnFail;

    /// <summary>The player asked for another try, and the level is about to be loaded again.</summary>
    public event Action? OnRestart;

    public MainTarget MainTarget => _mainTarget;

    public bool IsLevelEnd { get; private set; }

    public bool IsLevelEndByLoose { get; private set; }

    /// <summary>Whether the battle is being watched, which it is from the moment its screen is up.</summary>
    public new bool IsEnabled { get; private set; }

    [Inject]
    public void Construct(
        UiManager uiManager, LevelsManager levelsManager, InventoriesManager inventoriesManager, CasesManager casesManager) =>
        (_uiManager, _levelsManager, _inventoriesManager, _casesManager) =
        (uiManager, levelsManager, inventoriesManager, casesManager);

    public void StartLevel() => OnStart?.Invoke();

    public void RegisterUnit(Unit unit) => _spawnedUnit.Add(unit);

    public void UnregisterUnit(Unit unit) => _spawnedUnit.Remove(unit);

    public bool LevelIsOver() => _spawnedUnit.IsEmpty && !HasEnergyItem() && MainTargetIsAlive();

    public bool HasEnergyItem() => _inventoriesManager.ContainsItem(BaseInventoryId, _energyItemId, LeastUsefulEnergy);

    public bool MainTargetIsAlive() => _mainTarget.RequireAttribute<CharacteristicsTag, HealthAttribute>().Value > 0;

    /// <summary>Announces the victory, counts it with its rewards, and shows its screen after so many scaled seconds.</summary>
    public async Flow EndLevelByVictory(float delay)
    {
        OnComplete?.Invoke();
        IsLevelEnd = true;

        // The win and its rewards are had now, and the screen only shows them: a player may close the game before it comes.
        // After the announcement, whose listeners report the number of the level that was won.
        if (!_isWon)
        {
            _isWon = true;
            _casesManager.WinCurrentLevel();
        }

        _uiManager.HideUiElement(_gameplayScreen);
        await Wait.Seconds(delay);
        if (_winScreen is not { IsActiveAndEnabled: true })
        {
            _winScreen = await _uiManager.ShowUiElement<WinScreen>(UiLayers.Battle);
        }

        World.Tweens.KillAll();
    }

    /// <summary>Announces the defeat, pays its consolation money, and shows its screen a second later.</summary>
    public async Flow OnLoseLevelHandler()
    {
        if (IsLevelEnd)
        {
            return;
        }

        OnFail?.Invoke();
        IsLevelEnd = IsLevelEndByLoose = true;

        // Paid now, as a win is: a player may close the game on the banner, before the lose screen counts it up.
        _inventoriesManager.AddItem(ItemIds.Money, (int)_levelsManager.GetCurrentLevelData().ConsoleLoseMoney);
        _uiManager.HideUiElement(_gameplayScreen);
        await Wait.Seconds(DefeatDelay);
        _loseScreen = await _uiManager.ShowUiElement<LoseScreen>(UiLayers.Battle);
        _loseScreen.OnRestartLevelRequested += OnHandleLevelRestart;
    }

    public void OnHandleLevelRestart()
    {
        // The old battle runs on for the frames that its scene takes to go, and must not end in them. Its screens stay
        // until the loading screen has come up over them.
        IsLevelEnd = true;
        OnRestart?.Invoke();
        if (_loseScreen is not null)
        {
            _loseScreen.OnRestartLevelRequested -= OnHandleLevelRestart;
        }

        _levelsManager.RestartLevel().Forget();
        World.Tweens.KillAll();
    }

    protected override void HandleEnabled() => WatchBattle().Forget();

    protected override void HandleDisabled() => _spawnedUnit.Clear();

    protected override void HandleDestroyed() => OnStart = OnComplete = OnFail = OnRestart = null;

    private async Flow WatchBattle()
    {
        await Wait.Until(_uiManager.ContainsUiElement<GameplayScreen>);
        var screen = _gameplayScreen = _uiManager.GetUiElement<GameplayScreen>()!;
        this.WhenEffectAdded<DeathAttribute>(_mainTarget, OnCheckVictoryHandler);
        WhileEnabled(
            () =>
            {
                _spawnedUnit.OnWipedOut += HandleUnitAttributeAdded;
                screen.WinButton.OnPointerClick += InstantWinCheat;
                screen.LooseButton.OnPointerClick += InstantLooseCheat;
                screen.OnRestartLevelRequested += OnHandleLevelRestart;
            },
            () =>
            {
                _spawnedUnit.OnWipedOut -= HandleUnitAttributeAdded;
                screen.WinButton.OnPointerClick -= InstantWinCheat;
                screen.LooseButton.OnPointerClick -= InstantLooseCheat;
                screen.OnRestartLevelRequested -= OnHandleLevelRestart;
            });
        IsEnabled = true;
    }

    private void OnCheckVictoryHandler()
    {
        if (!IsLevelEnd)
        {
            IsLevelEnd = true;
            EndLevelByVictory(VictoryDelay).Forget();
        }
    }

    /// <summary>Runs when the last placed unit has been given its death marker.</summary>
    private void HandleUnitAttributeAdded()
    {
        if (LevelIsOver())
        {
            OnLoseLevelHandler().Forget();
        }
    }

    private void InstantWinCheat() => EndLevelByVictory(0).Forget();

    private void InstantLooseCheat() => OnLoseLevelHandler().Forget();
}
