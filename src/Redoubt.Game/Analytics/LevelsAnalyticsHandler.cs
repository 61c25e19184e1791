/*
 * Turns the start, completion and failure of a battle into analytics events. Construct subscribes
 * to the data manager for level controllers under one id, and each controller that arrives
 * replaces the one before, so a single controller is followed at a time. Its three events lead to
 * handlers that call the static Sdk.Analytics and then write a log line. Disabling the component
 * ends the subscription and lets go of the controller.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Analytics.Sdk;
using Redoubt.Game.Battle;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Analytics;

/// <summary>Reports the start and the end of each battle to the publisher, following the latest level controller.</summary>
public sealed class LevelsAnalyticsHandler : Component
{
    [Authored] private string _levelControllerId = "Level Controller";

    private DataManager _dataManager = null!;
    private LevelsManager _levelsManager = null!;
    private LevelController? _levelController;
    private Zintrel _sdk = null!;

    /// <summary>
    /// Counts from 1 and is worked out at each read: with 4 levels passed it gives 5.
    /// </summary>
    private int CurrentLevel => _levelsManager.PassedLevels + 1;

    [Inject]
    public void Construct(DataManager dataManager, LevelsManager levelsManager)
    {
        _dataManager = dataManager;
        _levelsManager = levelsManager;
        dataManager.SubscribeToDataUpdates<LevelController>(_levelControllerId, OnCharacterGroupReceivedHandler);
    }

    protected override void HandleCreated()
    {
        _sdk = Zintrel.Instance;
        if (_sdk.IsInitialized)
        {
            World.Log.Info("Zintrel already aInitialized");
        }
        else
        {
            _sdk.Events.onInitialized += OnInitialized;
        }
    }

    protected override void HandleDisabled()
    {
        _dataManager.UnsubscribeToDataUpdates<LevelController>(_levelControllerId, OnCharacterGroupReceivedHandler);
        StopFollowing();
        // Removing a handler that was never added does nothing, so this also holds when the SDK
        // was already initialized at creation.
        _sdk.Events.onInitialized -= OnInitialized;
    }

    private void OnCharacterGroupReceivedHandler(LevelController controller)
    {
        // Must come before the new controller is stored, or the old one would keep reporting; a
        // controller delivered twice would report each battle twice.
        StopFollowing();
        _levelController = controller;
        controller.OnStart += OnLevelStartedHandler;
        controller.OnComplete += OnLevelCompletedHandler;
        controller.OnFail += OnLevelFailedHandler;
    }

    private void StopFollowing()
    {
        // Null before the first controller arrives and after an earlier release, so repeated calls
        // do nothing.
        if (_levelController is not null)
        {
            _levelController.OnStart -= OnLevelStartedHandler;
            _levelController.OnComplete -= OnLevelCompletedHandler;
            _levelController.OnFail -= OnLevelFailedHandler;
            _levelController = null;
        }
    }

    private void OnLevelStartedHandler()
    {
        Sdk.Analytics.LevelStarted(CurrentLevel);
        World.Log.Info($"Level Started event was sent. Current level: {CurrentLevel}");
    }

    private void OnLevelCompletedHandler()
    {
        // Passes no level, because the SDK side uses the id that the last LevelStarted stored.
        Sdk.Analytics.LevelCompleted();
        World.Log.Info($"Level Completed event was sent. Current level: {CurrentLevel}");
    }

    private void OnLevelFailedHandler()
    {
        Sdk.Analytics.LevelFailed("player_death", percentCompleted: 0);
        World.Log.Info($"Level Fail event was sent. Current level: {CurrentLevel}");
    }

    private void OnInitialized() => World.Log.Info("Zintrel Initialized");
}
