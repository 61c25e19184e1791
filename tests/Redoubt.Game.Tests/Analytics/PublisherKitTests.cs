/*
 * Runs the analytics calls in a simulated game and checks what they leave on disk: the event log,
 * read back through EventsOf, and the saved preferences, opened afresh from the game's world.
 * Restart closes the game and opens it again on the same data folder, so a test can follow a count
 * across runs or spoil a file in between through whileClosed. The consent test needs no game: it
 * drives the wrapper in a bare TestWorld against SilentService, which notes the ruleset and never
 * answers.
 */
using System.Text.Json.Nodes;
using Redoubt.Engine.Storage;
using Redoubt.Game.Analytics.Consent;
using Redoubt.Game.Analytics.Sdk;
using Reports = Redoubt.Game.Analytics.Sdk.Analytics;

namespace Redoubt.Game.Tests.Analytics;

/// <summary>
/// The Reports alias is needed because the bare name Analytics means the enclosing namespace in
/// here, not the class.
/// </summary>
public class PublisherKitTests
{
    [Fact]
    public void A_level_counts_its_attempts_across_runs_and_has_one_first_completion()
    {
        // The failed run lasts 40 × 0.1 = 4 seconds and the completed one 70 × 0.1 = 7. The first
        // completion reports 7, so the failed run adds nothing to the duration, while the two
        // starts on either side of the restart give 2 attempts. The second LevelCompleted logs its
        // own event but no second first completion.
        using var game = new TestGame();
        Reports.LevelStarted(3);
        game.Step(40, frameSeconds: 0.1f);
        Reports.LevelFailed("player_death", 0);
        Reports.LevelFailed("gave up");

        game.Restart();
        Reports.LevelStarted(3);
        game.Step(70, frameSeconds: 0.1f);
        Reports.LevelCompleted();
        Reports.LevelCompleted();

        Assert.Equal(
            [
                """LevelStarted {"levelId":3}""",
                """LevelFailed {"reason":"player_death","percentCompleted":0,"levelId":3}""",
                """LevelFailed {"reason":"gave up","levelId":3}""",
                """LevelStarted {"levelId":3}""",
                """LevelCompleted {"levelId":3}""",
                """LevelFirstCompletion {"levelDuration":7,"attempts":2,"levelId":3}""",
                """LevelCompleted {"levelId":3}""",
            ],
            EventsOf(game));
        // The saved times agree with the event: 13 - 6 = 7 seconds. They are kept as strings, so
        // they are read with GetString.
        var saved = new Preferences(game.World);
        Assert.Equal(3, saved.GetInt("com.zintrel.sdk.current_level"));
        Assert.Equal("6", saved.GetString("com.zintrel.sdk.level_started_3_at_gameplay_seconds"));
        Assert.Equal("13", saved.GetString("com.zintrel.sdk.level_completed_3_at_gameplay_seconds"));
    }

    [Fact]
    public void Two_runs_with_the_same_seed_give_their_events_different_ids()
    {
        using var game = new TestGame();
        var first = Reports.LevelStarted(1);

        game.Restart();

        Assert.NotEqual(first, Reports.LevelStarted(1));
    }

    /// <summary>
    /// The cases are an empty file, an object cut short, valid JSON that is not an object, and an
    /// object with a repeated key.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"a\": 1")]
    [InlineData("[1]")]
    [InlineData("{\"a\": 1, \"a\": 2}")]
    public void Damaged_preferences_are_kept_aside_and_reporting_goes_on(string text)
    {
        using var game = new TestGame();
        var path = Path.Combine(game.World.DataFolder, Preferences.FileName);

        game.Restart(whileClosed: () => File.WriteAllText(path, text));
        Reports.LevelStarted(1);

        game.ExpectError("preferences are damaged");
        // The damaged text must survive unchanged under the new name, and an attempt count of 1
        // shows that a usable file has taken its place.
        Assert.Equal(text, File.ReadAllText(path + ".damaged-1"));
        Assert.Equal(1, new Preferences(game.World).GetInt("com.zintrel.sdk.level_1_attempt"));
    }

    [Fact]
    public void A_folder_in_place_of_the_preferences_is_left_there_and_reporting_goes_on()
    {
        using var game = new TestGame();
        var path = Path.Combine(game.World.DataFolder, Preferences.FileName);

        game.Restart(whileClosed: () =>
        {
            // The file has to go first, because CreateDirectory throws when a file already has
            // that name.
            File.Delete(path);
            Directory.CreateDirectory(path);
        });
        Reports.LevelStarted(1);
        game.Restart();

        // The folder is met by both restarts, hence two errors.
        game.ExpectError("preferences cannot be read", count: 2);
        Assert.True(Directory.Exists(path));
        Assert.Empty(Directory.GetFiles(game.World.DataFolder, "*.tmp"));
    }

    [Fact]
    public void A_failing_disk_is_logged_and_never_reaches_the_caller()
    {
        using var game = new TestGame();
        // Writes still pending from the start-up are finished first, so that the errors counted
        // below come from LevelStarted alone.
        game.World.Storage.FinishWrites();
        game.Disk.Fails = (_, path) => !path.Contains(".database");

        Reports.LevelStarted(1);

        game.ExpectError("The disk failed.", count: 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Consent_waits_ten_seconds_at_most_and_asks_only_about_services_that_are_not_essential(bool hasAgreed)
    {
        using var test = new TestWorld();
        var service = new SilentService(
            [new("Saves", IsEssential: true, Status: false), new("Stats", IsEssential: false, hasAgreed)]);
        var consent = new ConsentApiWrapper(
            service,
            new ZintrelManifestConfiguration { Sections = { ["zintrel_core"] = new() { ["s_geo_ruleset_id"] = "eu" } } });

        // The service never calls onReady, so only the time limit can end this wait, at 10 seconds
        // of real time. "Saves" is refused in both cases, yet the result follows "Stats" alone,
        // because "Saves" is essential.
        test.Finish(consent.InitializeAsync());

        Assert.Equal(10, test.World.Clock.RealTime, tolerance: 0.05);
        Assert.Equal("eu", service.RulesetId);
        Assert.Equal(hasAgreed, consent.GetUserConsent());

        // No answer will come for this request either; the token that is already cancelled is what
        // lets it finish, with no string stored.
        test.Finish(consent.FetchTcfStringAsync(new CancellationToken(canceled: true)));
        Assert.Null(consent.TcString);
    }

    /// <summary>
    /// Turns each line of the log into the event's name, a space and its values as compact JSON, in
    /// the order written. The log spans restarts, so events of earlier runs are included.
    /// </summary>
    internal static IEnumerable<string> EventsOf(TestGame game) =>
        File.ReadLines(Path.Combine(game.World.DataFolder, "analytics-events.jsonl"))
            .Select(line => JsonNode.Parse(line)!)
            .Select(line => $"{line["event"]} {line["values"]!.ToJsonString()}");

    private sealed class SilentService(ServiceConsent[] consents) : IConsentService
    {
        public string? RulesetId { get; private set; }

        public void Initialize(string? rulesetId, Action onReady, Action<string> onError) => RulesetId = rulesetId;

        public IReadOnlyList<ServiceConsent> GetConsents() => consents;

        public void RequestTcString(Action<string> onAnswer)
        {
        }
    }
}
