/*
 * Checks how a level number finds its data, how the three saved level numbers are restored, and
 * what a win pays. The first two tests work on a LevelsConfig built in memory, with no game
 * running. The other two start a whole TestGame: one plants a "Levels" record between two runs and
 * reads the LevelsManager afterwards, the other plays through forty levels in one run.
 */
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Tests.Progression;

public sealed class LevelsManagerTests
{
    [Theory]
    [InlineData(2, "basic 2")]
    [InlineData(3, "loop 1")]
    [InlineData(5, "loop 3")]
    [InlineData(6, "loop 1")]
    [InlineData(0, null)]
    public void The_basic_levels_are_played_once_and_the_looping_ones_for_ever(int level, string? name)
    {
        // Keys run from 1 and each name carries its own key, so the name that comes back tells
        // which table was used and at which entry.
        static Dictionary<int, LevelData> Table(string kind, int count) =>
            Enumerable.Range(1, count).ToDictionary(number => number, number => new LevelData { Name = $"{kind} {number}" });

        // With two basic levels and three looping ones, level 5 is loop 5 - 2 = 3, and level 6
        // wraps round to loop 1.
        var config = new LevelsConfig { BasicsLevelsDatas = Table("basic", 2), LoopsLevelsDatas = Table("loop", 3) };

        Assert.Equal(name, config.GetLevelData(level)?.Name);
    }

    /// <summary>
    /// Without looping levels, 5 falls back to the last basic level, 2. With them 9 stays 9, since
    /// the loop covers it, and numbers below 1 come up to 1. With both tables empty there is
    /// nowhere to go, so 4 stays 4.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, 2)]
    [InlineData(-1, 2, 0, 1)]
    [InlineData(0, 2, 2, 1)]
    [InlineData(2, 2, 2, 2)]
    [InlineData(-7, 2, 2, 1)]
    [InlineData(9, 2, 2, 9)]
    [InlineData(4, 0, 0, 4)]
    public void A_level_without_data_gives_way_to_the_nearest_one_that_has_some(int level, int basics, int loops, int nearest)
    {
        var config = new LevelsConfig
        {
            BasicsLevelsDatas = Enumerable.Range(1, basics).ToDictionary(number => number, _ => new LevelData()),
            LoopsLevelsDatas = Enumerable.Range(1, loops).ToDictionary(number => number, _ => new LevelData()),
        };

        Assert.Equal(nearest, config.NearestLevelWithData(level));
        Assert.Equal(basics + loops > 0, config.GetLevelData(nearest) is not null);
    }

    /// <summary>
    /// The record holds the current level, the available level and the passed count, in that order.
    /// A bad entry is derived from the sound ones: [2,3,1] gets 3 - 1 = 2 passed levels, and
    /// [5,3,4] has its available level raised to 5. Only [0,0,-1], with nothing sound in it, counts
    /// as damaged.
    /// </summary>
    [Theory]
    [InlineData("[2,3,2]", 2, 3, 2, "")]
    [InlineData("[4.0,5,4]", 4, 5, 4, "")]
    [InlineData("[2,2,5]", 2, 2, 5, "")]
    [InlineData("[]", 1, 1, 0, "")]
    [InlineData("[-3,4,3]", 4, 4, 3, "mended")]
    [InlineData("[5,5,null]", 5, 5, 4, "mended")]
    [InlineData("[5,null,4]", 5, 5, 4, "mended")]
    [InlineData("[null,5,4]", 5, 5, 4, "mended")]
    [InlineData("[5,3,4]", 5, 5, 4, "mended")]
    [InlineData("[2,3,1]", 2, 3, 2, "mended")]
    [InlineData("[5,5,2.5]", 5, 5, 4, "mended")]
    [InlineData("[2]", 2, 2, 1, "mended")]
    [InlineData("[2,2]", 2, 2, 1, "mended")]
    [InlineData("[2,3,2,7]", 2, 3, 2, "mended")]
    [InlineData("[0,0,-1]", 1, 1, 0, "damaged")]
    public void The_game_starts_where_the_progress_says_with_an_unsound_number_worked_out_from_the_others(
        string record, int level, int available, int passed, string fault)
    {
        using var game = new TestGame();

        game.Restart(() => game.WriteRecord("Levels", record));

        game.ExpectError("\"Levels\" is damaged", fault == "damaged" ? 1 : 0);
        Assert.Equal($"mission-0{level}", game.World.Scenes.Active.Name);
        // The second pass sees the game after another restart, so the mended numbers must have
        // been saved. That is also why one notice is expected in the log and not one for each
        // start.
        for (var run = 0; run < 2; run++, game.Restart())
        {
            var levels = game.Get<LevelsManager>();
            Assert.Equal((level, available, passed), (levels.CurrentLevel, levels.AvailableLevel, levels.PassedLevels));
        }

        var mends = game.Log.Count(entry => entry.Message.Contains("\"Levels\" keeps its sound entries"));
        Assert.Equal(fault == "mended" ? 1 : 0, mends);
    }

    [Fact]
    public void Every_win_pays_the_money_that_it_shows_lists_each_card_once_and_the_cards_arrive_in_turn()
    {
        using var game = new TestGame();
        var levels = game.Get<LevelsManager>();
        Dictionary<string, int> firstSeen = [];

        // Rewards are read and received before IncreaseLevel runs, so they belong to the level
        // that CurrentLevel still names.
        for (; levels.CurrentLevel <= 40; levels.IncreaseLevel())
        {
            var rewards = game.Get<CasesManager>().GetCurrentLvlRewards().Cast<ItemReward>().ToList();
            game.Get<RewardsManager>().ReceiveAll(rewards);
            // TryAdd keeps the first level at which a card turned up and ignores later ones.
            rewards.ForEach(reward => firstSeen.TryAdd(reward.ItemId, levels.CurrentLevel));

            // Single also fails when a win lists no money or lists it twice.
            Assert.Equal(levels.GetCurrentLevelData().WinMoney, rewards.Single(reward => reward.ItemId == "Money").Amount);
            Assert.Equal(levels.CurrentLevel > 30, levels.IsPastBasicRange);
            Assert.True(rewards.Count <= 4, $"Level {levels.CurrentLevel} has more rewards than the win screen has room for.");
            Assert.True(
                rewards.DistinctBy(reward => reward.ItemId).Count() == rewards.Count,
                $"Level {levels.CurrentLevel} lists a card twice: {string.Join(", ", rewards.Select(reward => reward.ItemId))}.");
        }

        Assert.Equal(
            (1, 3, 6, 8), (firstSeen["Rifle Platoon"], firstSeen["Grenadier"], firstSeen["Commando"], firstSeen["Tank"]));
    }
}
