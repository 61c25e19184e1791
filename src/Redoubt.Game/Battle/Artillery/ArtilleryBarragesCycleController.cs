/*
 * Drives the artillery of one level from the moment the component is enabled. WaitForBattle holds
 * until the level runs, leaves if its data has no barrage sequences, and otherwise enters the loop
 * of HandleArtilleryBegin. The alarm and the marker run as named routines beside that loop, which
 * learns that they are over from _isAlarmOn and from the marker's own active state. StartByTutor
 * only raises a flag that a first wave may be waiting for.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Battle.Artillery;

/// <summary>
/// Shells the level wave after wave: a pause, the alarm, the target marker, the shells. The alarm and the marker last real
/// seconds and everything else scaled ones. The level's end stops it after the wave that is under way or being waited for.
/// </summary>
public sealed class ArtilleryBarragesCycleController : Component
{
    private const float SecondsAfterAlarm = 1;

    [Authored] private LevelController _levelController = null!;
    [Authored] private ComesFromSkyLandminesSpawner _skyLandminesSpawner = null!;

    /// <summary>The flag of the gameplay screen's animator that shows the alarm.</summary>
    [Authored] private string _alertAnimationId = "IsEnabled";

    /// <summary>The target marker.</summary>
    [Authored] private SceneObject _target = null!;

    /// <summary>Real seconds that the marker is shown.</summary>
    [Authored] private float _targetAnimationDuration = 1;

    private UiManager _uiManager = null!;
    private LevelsManager _levelsManager = null!;
    private TutorialManager _tutorialManager = null!;
    private AnimationsController? _alarmAnimationsController;
    private float _alertDuration;
    /// <summary>
    /// Runs from 1 to the number of sequences, so the level's data must have an entry for each
    /// number in that range.
    /// </summary>
    private int _currentBarragesSequence = 1;
    private bool _isActive;
    private bool _isAlarmOn;
    private bool _isFirstBarrageCompleted;
    private bool _isStartedByTutor;

    [Inject]
    public void Construct(UiManager uiManager, LevelsManager levelsManager, TutorialManager tutorialManager) =>
        (_uiManager, _levelsManager, _tutorialManager) = (uiManager, levelsManager, tutorialManager);

    /// <summary>Releases a first wave that waits for the tutorial, after so many real seconds.</summary>
    public void StartByTutor(float delay) => StartRoutine(StartDelay(delay));

    protected override void HandleEnabled() => WaitForBattle().Forget();

    protected override void HandleDisabled()
    {
        _levelController.OnComplete -= HandleArtilleryEnd;
        _levelController.OnFail -= HandleArtilleryEnd;
        // A stopped routine doesn't reach its own last step, so the marker and the alarm are
        // switched off by hand below.
        StopRoutine(nameof(ShowingAlert));
        StopRoutine(nameof(ShowingTarget));
        _target.SetActive(false);

        // The screen outlives the level, and would greet the next one with this alarm.
        SetAlarm(false);
    }

    private async Flow WaitForBattle()
    {
        await Wait.Until(() => _levelController.IsEnabled);
        var level = _levelsManager.GetCurrentLevelData();
        if (level.ArtilleryBarragesCycleData is not { ArtilleryBarragesSequencesData.Count: > 0 } cycle)
        {
            return;
        }

        _alarmAnimationsController = _uiManager.GetUiElement<GameplayScreen>()?.AnimationsController;
        _alertDuration = level.ArtilleryAlertDuration;
        _levelController.OnComplete += HandleArtilleryEnd;
        _levelController.OnFail += HandleArtilleryEnd;
        await HandleArtilleryBegin(cycle);
    }

    private async Flow HandleArtilleryBegin(ArtilleryBarragesCycleData cycle)
    {
        _isActive = true;
        // Read only between waves, so clearing the flag doesn't cut short a wait or an attack.
        while (_isActive)
        {
            await WaitForWave(cycle);
            var wave = cycle.ArtilleryBarragesSequencesData[_currentBarragesSequence];
            ShowTargetViewInAverageCenter(wave);
            // A wave without spawn points shows no marker, and passes straight through here.
            await Wait.While(() => _target.IsActiveSelf);
            await Attack(wave);
            _isFirstBarrageCompleted = true;
            // With three sequences the numbers go 1, 2, 3 and then 1 again, since 3 % 3 + 1 = 1.
            _currentBarragesSequence = (_currentBarragesSequence % cycle.ArtilleryBarragesSequencesData.Count) + 1;
        }
    }

    private void HandleArtilleryEnd() => _isActive = false;

    private async Flow WaitForWave(ArtilleryBarragesCycleData cycle)
    {
        // A requested first wave skips the delay and the alarm, and goes from the request straight
        // to the marker.
        if (!_isFirstBarrageCompleted && NeedsRequest(cycle))
        {
            await Wait.Until(() => _isStartedByTutor);
            return;
        }

        await Wait.Seconds(_isFirstBarrageCompleted
            ? World.Random.Range(cycle.CycleIntervalMin, cycle.CycleIntervalMax)
            : cycle.FirstBarrageCycleDelay);
        StartRoutine(ShowingAlert(), nameof(ShowingAlert));
        await Wait.While(() => _isAlarmOn);
        await Wait.Seconds(SecondsAfterAlarm);
    }

    /// <summary>
    /// The first wave needs no request if the cycle says so or if its tutorial sequence is already
    /// completed. A cycle that names no sequence and isn't exempt waits for StartByTutor.
    /// </summary>
    private bool NeedsRequest(ArtilleryBarragesCycleData cycle) => !cycle.IsFirstBarrageWithoutRequest
        && !(cycle.TutorialSequence is { } sequence && _tutorialManager.IsTutorialSequenceCompleted(sequence.Id));

    private void ShowTargetViewInAverageCenter(List<ArtilleryBarrageData> wave)
    {
        var spots = wave.SelectMany(barrage => barrage.SpawnPoints).Select(point => point.Position).ToList();
        if (spots.Count > 0)
        {
            // The mean over all points, so the marker leans towards where they crowd: x values of
            // 0, 0 and 6 put it at 2. Aggregate without a seed throws on an empty list, hence the
            // check.
            _target.Transform.Position = spots.Aggregate(Vector3.Add) / spots.Count;
            StartRoutine(ShowingTarget(), nameof(ShowingTarget));
        }
    }

    private async Flow Attack(List<ArtilleryBarrageData> wave)
    {
        foreach (var barrage in wave)
        {
            foreach (var bunch in barrage.ComeFromSkyLandmineBunches.Values)
            {
                foreach (var point in bunch)
                {
                    // A point with no spawned landmine is passed over but still takes its
                    // interval, so the rhythm holds. Three points at 0.5 seconds and a bunch
                    // interval of 2 take 3.5 seconds.
                    _skyLandminesSpawner.GetSpawnedLandmine(point.Id)?.StartTimer.HandleTimerStart(collider: null);
                    await Wait.Seconds(barrage.LandminesSpawnInterval);
                }

                await Wait.Seconds(barrage.BarragesSpawnInterval);
            }
        }
    }

    private IEnumerator<Wait> ShowingAlert()
    {
        SetAlarm(true);
        yield return Wait.RealSeconds(_alertDuration);
        SetAlarm(false);
    }

    private IEnumerator<Wait> ShowingTarget()
    {
        _target.SetActive(true);
        yield return Wait.RealSeconds(_targetAnimationDuration);
        _target.SetActive(false);
    }

    private IEnumerator<Wait> StartDelay(float delay)
    {
        yield return Wait.RealSeconds(delay);
        // Never cleared, so a request that comes before the wave begins to wait still counts.
        _isStartedByTutor = true;
    }

    private void SetAlarm(bool isOn)
    {
        // Only changes reach the animator. HandleDisabled can therefore call this even when no
        // alarm is on.
        if (_isAlarmOn != isOn)
        {
            // Set even when there is no animator, because WaitForWave times the wave by this flag.
            _isAlarmOn = isOn;
            _alarmAnimationsController.OrNone()?.SetValue(_alertAnimationId, isOn);
        }
    }
}
