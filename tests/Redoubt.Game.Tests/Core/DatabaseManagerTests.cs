/*
 * Exercises how records travel between the game and its data folder through DatabaseManager. Texts
 * given to Provide or Save wait in a queue that is written after a delay, at a pause or at a quit,
 * and the tests move game time and pauses by hand to reach those moments. Disk.Fails is asked
 * about an operation and a path, and by returning true it makes that operation fail. Restart ends
 * the game and starts another on the same folder, which shows what really reached the disk.
 */
using Redoubt.Game.Core.Records;
using Redoubt.Game.Core.Startup;
using Redoubt.Game.Core.Timing;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Tests.Core;

public sealed class DatabaseManagerTests : IDisposable
{
    private const string Key = "Notes";

    private readonly TestGame _game = new();

    /// <summary>
    /// Looked up at each use, so that after a Restart the tests talk to the manager of the new
    /// game.
    /// </summary>
    private DatabaseManager Database => _game.Get<DatabaseManager>();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, 2)]
    [InlineData(0.5f, 4)]
    public void A_burst_is_written_once_with_its_last_text_two_scaled_seconds_after_it_began(float timeScale, float realSeconds)
    {
        var writes = 0;
        _game.Run(1);
        // Never fails anything, since the incremented count is not below zero. The predicate only
        // counts the writes of this record.
        _game.Disk.Fails = (operation, path) => operation == "Write" && path.Contains(Key) && ++writes < 0;
        _game.Get<TimeManager>().SetTimeScale(timeScale);

        Database.Provide(Key, "first");
        _game.Run(realSeconds - 0.1f);
        // Comes 0.1 seconds before the delay ends and does not start it again: at normal speed the
        // first text is given at 0, this one at 1.9, and the file is there by 2.1.
        Database.Provide(Key, "läst");
        Assert.Null(_game.ReadRecord(Key));
        _game.Run(0.2f);

        Assert.Equal("läst", _game.ReadRecord(Key));
        // Comparing bytes shows that the file is UTF-8 without a byte order mark, which reading it
        // as text would hide.
        Assert.Equal("läst"u8.ToArray(), File.ReadAllBytes(_game.PathOfRecord(Key)));
        Assert.Equal(1, writes);
    }

    [Fact]
    public void A_pause_writes_the_queue_out_and_a_quit_also_what_its_own_handlers_save()
    {
        Database.Provide(Key, "paused");
        _game.World.SetPaused(true);
        // No game time passes after the pause, so the queue must be on disk by the time SetPaused
        // returns.
        Assert.Equal("paused", File.ReadAllText(_game.PathOfRecord(Key)));

        _game.Get<GameManager>().OnGameQuit += () => Database.Provide(Key, "quit");
        _game.Restart();

        Assert.Equal("quit", Database.Receive(Key));
    }

    [Fact]
    public void A_record_that_cannot_be_serialized_costs_the_others_nothing_at_a_pause()
    {
        List<object> endless = [];
        // A list that contains itself cannot be serialized. It is saved ahead of the sound record,
        // which must still be written.
        endless.Add(endless);
        Database.Record<List<object>>("Endless").Save(endless);
        Database.Provide(Key, "paused");

        _game.World.SetPaused(true);

        Assert.Equal("paused", Database.Receive(Key));
        _game.ExpectError("loop");
    }

    [Theory]
    [InlineData("Write")]
    [InlineData("Move")]
    public void A_failing_disk_keeps_the_old_text_is_reported_once_and_gets_the_new_text_when_it_recovers(string failing)
    {
        _game.WriteRecord(Key, "the old text");
        _game.Disk.Fails = (operation, path) => operation == failing && path.Contains(Key);

        Database.Provide(Key, "the new text");
        for (var second = 0; second < 10; second++)
        {
            _game.Run(1);
            Assert.Equal("the old text", _game.ReadRecord(Key));
        }

        _game.ExpectError("\"Notes\" could not be saved");
        // A new text goes to a temporary file that is then moved over the record, so the old text
        // survives a failure of either step. The temporary file must not be left behind.
        Assert.Empty(Directory.GetFiles(_game.World.DataFolder, "*.tmp"));
        _game.Disk.Fails = (_, _) => false;
        // Nothing is provided again here: the text that failed is still queued and is retried by
        // itself.
        _game.RunUntil(() => _game.ReadRecord(Key) == "the new text", seconds: 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_text_given_during_a_slow_write_reaches_the_file_too(bool quits)
    {
        using var disk = new ManualResetEventSlim();
        // Holds the disk operation until the event is set and then lets it succeed. Run would hang
        // here if the write took place on the game's own thread.
        _game.Disk.Fails = (_, path) => path.Contains(Key) && !disk.Wait(TimeSpan.FromSeconds(30));

        Database.Provide(Key, "older");
        // Longer than the two second delay, so the older text is already being written when the
        // newer one arrives.
        _game.Run(2.5f);
        Database.Provide(Key, "newer");
        disk.Set();
        if (quits)
        {
            _game.Restart();
        }

        // After a quit no further time is allowed, because the shutdown itself must have waited
        // for the newer text.
        _game.RunUntil(() => _game.ReadRecord(Key) == "newer", seconds: quits ? 0 : 3);
        // The event is disposed when this method ends, before the game is, so later disk
        // operations must no longer consult it.
        _game.Disk.Fails = (_, _) => false;
    }

    /// <summary>
    /// A level saved without the reward in the inventory would lose the reward, and an inventory
    /// saved without the upgrade would lose the money spent on it. So while the first record of a
    /// pair cannot be written, the second has to wait, even when a pause asks for everything at
    /// once.
    /// </summary>
    [Theory]
    [InlineData("Inventories", "Levels", false)]
    [InlineData("Inventories", "Levels", true)]
    [InlineData("Upgrades", "Inventories", false)]
    public void What_would_cost_the_player_a_gain_is_not_written_before_that_gain(string gain, string cost, bool pauses)
    {
        _game.Restart();
        var before = _game.ReadRecord(cost);
        _game.Disk.Fails = (_, path) => path.Contains($"{gain}.database");

        _game.Get<LevelsManager>().IncreaseLevel();
        _game.Get<RewardsManager>().ReceiveAll([new ItemReward(ItemIds.InfantrySquad, 50), new ItemReward(ItemIds.Money, 5000)]);
        Assert.True(_game.Get<UpgradeManager>().TryUpgrade(ItemIds.InfantrySquad));
        for (var second = 0; second < 5; second++)
        {
            _game.Run(1);
            if (pauses)
            {
                _game.World.SetPaused(true);
            }

            Assert.Equal(before, _game.ReadRecord(cost));
        }

        _game.Disk.Fails = (_, _) => false;
        _game.RunUntil(() => _game.ReadRecord(cost) != before, seconds: 3);
        _game.ExpectError("could not be saved");
    }

    [Fact]
    public void A_missing_record_and_an_empty_key_are_reported()
    {
        // A missing record reads as an empty text and an error in the log, not as an exception.
        Assert.Equal("", Database.Receive(Key));
        Database.Provide("", "text");
        _game.Restart();

        _game.ExpectError("Provided key is not exist in database");
        _game.ExpectError("Received key is null or empty");
        Assert.Null(_game.ReadRecord(""));
    }

    [Fact]
    public void Reading_passes_through_the_converters_in_order()
    {
        using var database = new DatabaseManager(new DatabaseConfig { DatabaseConverters = [new Append("1"), new Append("2")] });
        _game.WriteRecord(Key, "text");

        // The second converter works on the result of the first; the other order would give
        // "text21".
        Assert.Equal("text12", database.Receive(Key));
    }

    [Fact]
    public void A_damaged_file_never_replaces_one_that_was_set_aside_before()
    {
        foreach (var garbage in new[] { "first garbage", "second garbage" })
        {
            _game.WriteRecord(Key, garbage);
            Assert.False(Database.Record<List<int>>(Key).TryLoad(out _));
        }

        _game.ExpectError("\"Notes\" is damaged", count: 2);
        // Damaged files keep the record's name as a prefix, so this pattern finds them. Exactly
        // two results also mean that no file is left under the plain name.
        var kept = Directory.GetFiles(_game.World.DataFolder, Key + "*").Order().Select(File.ReadAllText);
        Assert.Equal(["first garbage", "second garbage"], kept);
    }

    [Theory]
    [InlineData("Exists", "[1]", "\"Notes\" cannot be read")]
    [InlineData("Read", "[1]", "\"Notes\" cannot be read")]
    [InlineData("Move", "garbage", "\"Notes\" is damaged and starts afresh. The file cannot be moved")]
    public void A_record_that_the_disk_will_not_read_or_move_aside_is_left_as_it_is_and_never_saved_over(
        string failing, string text, string error)
    {
        _game.WriteRecord(Key, text);
        _game.Disk.Fails = (operation, path) => operation == failing && path.Contains(Key);
        var record = Database.Record<List<int>>(Key);
        Assert.False(record.TryLoad(out _));
        // The disk works again before the save, so only the earlier failed load can be what keeps
        // the record from being overwritten.
        _game.Disk.Fails = (_, _) => false;

        record.Save([2]);
        _game.Restart();

        _game.ExpectError(error);
        Assert.Equal(text, _game.ReadRecord(Key));
        Assert.Single(Directory.GetFiles(_game.World.DataFolder, Key + "*"));
    }

    [Fact]
    public void A_record_with_unsound_entries_keeps_the_sound_ones_and_is_saved_mended_with_one_notice()
    {
        _game.WriteRecord(Key, "[1,-2,3,-4]");

        Assert.True(Database.Record<List<int>>(Key, NoneBelowZero).TryLoad(out var loaded));
        _game.Restart();

        Assert.Equal([1, 0, 3, 0], loaded);
        // Nothing was saved explicitly: loading with mends is enough for the mended list to be
        // written by the time of the restart.
        Assert.Equal(loaded, RecordJson.Read<List<int>>(_game.ReadRecord(Key)!));
        Assert.Single(_game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("-2 is now 0; -4 is now 0"));
    }

    [Fact]
    public void A_record_that_its_owner_cannot_mend_at_all_is_damaged()
    {
        _game.WriteRecord(Key, "[1]");

        // An exception from the owner's check counts as damage, just like unreadable text, and the
        // file is set aside under a numbered name.
        var record = Database.Record<List<int>>(Key, (_, _) => throw new InvalidDataException("Nothing in it holds."));
        Assert.False(record.TryLoad(out _));

        _game.ExpectError("\"Notes\" is damaged");
        Assert.Equal("[1]", File.ReadAllText(_game.PathOfRecord(Key) + ".damaged-1"));
    }

    private static List<int> NoneBelowZero(List<int> saved, RecordMends mends)
    {
        for (var i = 0; i < saved.Count; i++)
        {
            if (saved[i] < 0)
            {
                // Note hands back its first argument as the replacement. The message is built
                // before the assignment, so it still names the old value.
                saved[i] = mends.Note(0, $"{saved[i]} is now 0");
            }
        }

        return saved;
    }

    private sealed class Append(string suffix) : DatabaseConverter
    {
        public override string Convert(string text) => text + suffix;
    }
}
