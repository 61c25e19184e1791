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
        static Dictionary<int, LevelData> Table(string kind, int count) =>
            Enumerable.Range(1, count).ToDictionary(number => number, number => new LevelData { Name = $"{kind} {number}" });

        var config = new LevelsConfig { BasicsLevelsDatas = Table("basic", 2), LoopsLevelsDatas = Table("loop", 3) };

        Assert.Equal(name, config.GetLevelData(level)?.Name);
    }

    [Theory]
    [InlineData("[2,3,1]", 2, false)]
    [InlineData("[]", 1, false)]
    [InlineData("[2]", 1, true)]
    [InlineData("[2,2]", 1, true)]
    [InlineData("[-3,1,0]", 1, true)]
    public void The_game_starts_in_the_saved_level_unless_the_record_names_none(string record, int level, bool isDamaged)
    {
        using var game = new TestGame();

        game.Restart(() => game.WriteRecord("Levels", record));

        game.ExpectError("\"Levels\" is damaged", isDamaged ? 1 : 0);
        Assert.Equal(level, game.Get<LevelsManager>().CurrentLevel);
        Assert.Equal($"mission-0{level}", game.World.Scenes.Active.Name);
    }

    [Fact]
    public void Every_win_pays_the_money_that_it_shows_and_the_cards_arrive_in_turn()
    {
        using var game = new TestGame();
        var levels = game.Get<LevelsManager>();
        Dictionary<string, int> firstSeen = [];

        for (; levels.CurrentLevel <= 40; levels.IncreaseLevel())
        {
            var rewards = game.Get<CasesManager>().GetCurrentLvlRewards().Cast<ItemReward>().ToList();
            game.Get<RewardsManager>().ReceiveAll(rewards);
            rewards.ForEach(reward => firstSeen.TryAdd(reward.ItemId, levels.CurrentLevel));

            Assert.Equal(levels.GetCurrentLevelData().WinMoney, rewards.Single(reward => reward.ItemId == "Money").Amount);
            Assert.Equal(levels.CurrentLevel > 30, levels.IsPastBasicRange);
            Assert.True(rewards.Count <= 4, $"Level {levels.CurrentLevel} has more rewards than the win screen has room for.");
        }

        Assert.Equal(
            (1, 3, 6, 8), (firstSeen["Rifle Platoon"], firstSeen["Grenadier"], firstSeen["Commando"], firstSeen["Tank"]));
    }
}
