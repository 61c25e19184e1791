/*
 * Checks the artillery's timeline in a running battle: alarm, target marker, falling shells,
 * explosions and the wait before the next wave. A test calls Load first, which creates the game
 * with the two barrages below, and then StartBattle, which shows the screen that holds the alarm
 * and from which the times count. Conditions such as IsAlarmOn and IsFalling are then polled
 * through SecondsUntil or RunUntil.
 */
using Redoubt.Game.Battle.Artillery;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Battle;

public sealed class ArtilleryTests : IDisposable
{
    /// <summary>
    /// Measured times may be off by up to six frames.
    /// </summary>
    private const float Frames = 6 * TestWorld.FrameSeconds;

    private static readonly (string, string)[] Files =
    [
        ("left", """
            !ArtilleryBarrageData
            landminesSpawnInterval: 0.5
            barragesSpawnInterval: 2
            comeFromSkyLandmineBunches:
              3:
                - { id: a, landmineType: Shell, position: [-12, 0, -10] }
                - { id: b, landmineType: Shell, position: [-12, 0, -4] }
              1: [ { id: c, landmineType: Shell, position: [-9, 0, -16] } ]
            """),
        ("right", """
            !ArtilleryBarrageData
            comeFromSkyLandmineBunches: { 1: [ { id: d, landmineType: Shell, position: [12, 0, -9] } ] }
            """),
        ("lesson", "!TutorialSequence { id: Shelling, tutorialSteps: [ Duck ] }"),
        ("config/tutorials", "!TutorialConfig { tutorialDatabaseKey: Tutorials, tutorialSequences: [ lesson ] }"),

        // A restart after a win plays the next mission, which is this one again.
        ("levels/mission-02", "extends: levels/mission-01"),
    ];

    private TestGame _game = null!;

    private GameplayScreen Screen { get; set; } = null!;

    private ArtilleryBarragesCycleController Artillery => _game.World.Scenes.FindAll<ArtilleryBarragesCycleController>().Single();

    /// <summary>
    /// Looked up by name under the controller, and there even while inactive, since tests read its
    /// IsActive.
    /// </summary>
    private SceneObject Marker => Artillery.Transform.Find("Target Marker")!.SceneObject;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(0.5f)]
    public void Waves_come_round_and_round_with_the_alarm_and_the_marker_in_real_time_and_the_rest_in_game_time(float timeScale)
    {
        Load();
        // The tank stands exactly where shell a lands, and at least 6 units from b and c.
        var tank = _game.Dummy("tank", -12, -10);
        _game.Run(5);
        _game.World.Clock.TimeScale = timeScale;
        StartBattle();

        Expect(IsAlarmOn, scaled: 3);
        Expect(() => !IsAlarmOn(), real: 1.5f);
        Expect(() => Marker.IsActive, scaled: 1);
        // The marker stands at the mean of all three shells of the barrage: x = (-12 - 12 - 9) / 3
        // = -11 and z = (-10 - 4 - 16) / 3 = -10.
        Assert.Equal(new Vector3(-11, 0, -10), Marker.Transform.Position);
        Expect(() => IsFalling("a"), real: 1.2f);
        Expect(() => IsFalling("b"), scaled: 0.5f);
        Expect(Shell("a").IsExploding, scaled: 0.5f);
        Expect(() => IsFalling("c"), scaled: 2);
        // After the last shell come its 0.5 and 2 second intervals, then the 4 seconds between
        // waves.
        Expect(IsAlarmOn, scaled: 2.5f + 4);
        Expect(() => IsFalling("d"), real: 1.5f + 1.2f, scaled: 1);
        Expect(IsAlarmOn, scaled: 4);
        Expect(Shell("a").IsExploding, real: 1.5f + 1.2f, scaled: 2);
        _game.Run(1);
        // Shell a has fallen in two rounds at 60 a hit, and no other shell has reached the tank.
        Assert.Equal(2 * 60, tank.Wounds());

        // Each wait counts from the end of the one before. Only the scaled part stretches with
        // slow time: 3 scaled seconds at 0.5 take 6, while 1.5 real seconds stay 1.5.
        void Expect(Func<bool> condition, float real = 0, float scaled = 0) =>
            Assert.Equal(real + (scaled / timeScale), _game.SecondsUntil(condition), Frames);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_end_of_the_level_lets_the_awaited_wave_fall_and_no_other(bool isWon)
    {
        Load();
        StartBattle();
        _game.RunUntil(() => IsFalling("c"));
        // Three seconds after c falls the cycle is in the pause before the next wave, so d is the
        // wave being awaited when the level ends.
        _game.Run(3);

        (isWon ? _game.Level.EndLevelByVictory(100) : _game.Level.OnLoseLevelHandler()).Forget();
        _game.RunUntil(() => IsFalling("d"));

        // In a cycle that went on, a would fall again about 4 + 1.5 + 1 + 1.2 = 7.7 seconds after
        // d, well within these 12.
        Assert.Throws<TimeoutException>(() => _game.RunUntil(() => IsFalling("a"), seconds: 12));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_wave_that_belongs_to_a_lesson_waits_for_its_request_until_the_lesson_is_passed(bool isPassed)
    {
        Load("tutorialSequence: lesson");
        if (isPassed)
        {
            // "Duck" is the lesson's only step, so this passes the whole lesson.
            _game.Get<TutorialManager>().CompleteTutorialStep("Duck");
        }

        StartBattle();
        Artillery.StartByTutor(8);

        // With the lesson open, the wave comes at the requested 8 seconds and shows its marker
        // with no alarm. Once it is passed, the request changes nothing and the alarm sounds after
        // the usual 3.
        Assert.Equal(isPassed ? 3 : 8, _game.SecondsUntil(() => IsAlarmOn() || Marker.IsActive), Frames);
        Assert.Equal(isPassed, IsAlarmOn());
    }

    /// <summary>
    /// With the 0.1 second run first, the moments fall in the alarm (3 to 4.5), under the marker
    /// (5.5 to 6.7), while a and b are both falling (7.4), and just after a has exploded at 7.7
    /// with b still in the air.
    /// </summary>
    [Theory]
    [InlineData(3.5f, false)]
    [InlineData(3.5f, true)]
    [InlineData(6, false)]
    [InlineData(7.3f, false)]
    [InlineData(7.75f, false)]
    public void A_restart_in_the_middle_of_a_barrage_leaves_no_alarm_marker_or_shell_behind(float seconds, bool isAfterTheEnd)
    {
        Load();
        StartBattle();
        _game.Run(0.1f);
        (isAfterTheEnd ? _game.Level.EndLevelByVictory(100) : Flow.Completed).Forget();
        _game.Run(seconds);

        _game.Retry();
        _game.Run(5);
        StartBattle();

        // The four shells are a to d, with none doubled or lost. The new battle must then raise
        // its alarm after the full 3 seconds.
        Assert.Equal((4, 0, false), (_game.Mines<ComesFromSkyLandmine>().Count, _game.Rings(), Marker.IsActive));
        Assert.Equal(3, _game.SecondsUntil(IsAlarmOn), Frames);
    }

    [Fact]
    public void A_shell_that_met_nothing_hits_only_once_the_next_time()
    {
        Load();
        var shell = Shell("d");
        var tank = _game.Dummy("tank", 12, -9);

        // At height 50 the shell goes off far above the tank and does no harm. The second round,
        // on the ground, must wound once, 60 and not 120, so nothing of the first may linger.
        foreach (var height in new[] { 50, 0 })
        {
            shell.Transform.Position = shell.Transform.Position with { Y = height };
            shell.StartTimer.HandleTimerStart(collider: null);
            _game.Run(1.5f);
        }

        Assert.Equal(60, tank.Wounds());
    }

    /// <summary>
    /// The first wave's rule is spliced into the plan as a line of its own, so a test can tie the
    /// wave to a lesson instead. Equal minimum and maximum intervals take chance out of the timing.
    /// </summary>
    private void Load(string firstWave = "isFirstBarrageWithoutRequest: true") => _game = Minefield.Load("", $$"""
        artilleryAlertDuration: 1.5
        artilleryBarragesCycleData:
          {{firstWave}}
          firstBarrageCycleDelay: 3
          cycleIntervalMin: 4
          cycleIntervalMax: 4
          possibleBarragesData: [ left, right ]
          artilleryBarragesSequencesData: { 1: [ left ], 2: [ right ] }
        """, Files);

    // The battle is on from the moment that its screen is up, and the timeline counts from there.
    private void StartBattle() => Screen = _game.Finish(_game.Get<UiManager>().ShowUiElement<GameplayScreen>(UiLayers.Battle));

    private bool IsAlarmOn() => Screen.Transform.Find("Alarm")!.SceneObject.IsActive;

    private ComesFromSkyLandmine Shell(string id) =>
        Artillery.GetComponent<ComesFromSkyLandminesSpawner>()!.GetSpawnedLandmine(id)!;

    private bool IsFalling(string id) => Shell(id).Transform.Find("View")!.SceneObject.IsActive;
}
