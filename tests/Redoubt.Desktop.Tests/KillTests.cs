using System.Globalization;
using System.Text.Json.Nodes;
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

/// <summary>A few kills in every test run. <c>scripts/kill-test</c> asks for many.</summary>
public sealed class KillTests(ITestOutputHelper output)
{
    private const int LongestLifeSeconds = 30;

    /// <summary>
    /// A win is counted with its rewards at the last shot, and written 2 s of game time later: a kill loses at most a win
    /// that young, however the victory screen has got on. The rest allows for a slow machine, whose game time runs behind.
    /// </summary>
    private static readonly TimeSpan MostLost = TimeSpan.FromSeconds(5);

    [Fact]
    public void Killed_at_any_moment_the_game_starts_again_with_every_record_and_all_but_its_last_seconds()
    {
        var kills = int.Parse(Environment.GetEnvironmentVariable("REDOUBT_KILLS") ?? "2");
        using var game = new RunningGame(firstScene: null);
        UpgradeEveryCard(game);
        var wins = 0;
        for (var kill = 1; kill <= kills; kill++)
        {
            var life = TimeSpan.FromSeconds(LongestLifeSeconds * Random.Shared.NextDouble());
            var killedAt = PlayUntilKilled(game, life, waitsForWrite: kill % 2 == 0);

            var winAges = game.Log.Split('\n').Where(line => line.Contains("Level Completed"))
                .Select(line => killedAt - DateTime.Parse(line[..23], CultureInfo.InvariantCulture))
                .ToList();
            var newWins = SavedWins(game) - wins;
            var temporaries = Directory.GetFiles(game.DataFolder, "*.tmp");
            wins += newWins;
            output.WriteLine(
                $"kill {kill} after {life.TotalSeconds:0.0} s: {wins} wins saved, {temporaries.Length} temporary files"
                + string.Concat(winAges.Skip(newWins).Select(age => $", lost a win {age.TotalSeconds:0.0} s old")));

            Assert.DoesNotContain("Error:", game.Log);
            Assert.InRange(newWins, winAges.Count(age => age > MostLost), winAges.Count);
            Assert.True(wins == 0 || game.Read("Inventories.database").Contains("Rifle Platoon"), "A won card is lost.");
            Assert.All(temporaries, path => Assert.Matches(@"(\.database|preferences\.json|probe)\.tmp$", path));
            game.StartAgain();
        }

        game.WaitUntil(game.ShowsMainButton);
        game.Quit();
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged-*"));
    }

    // So that even blind play wins, and there is progress to lose.
    private static void UpgradeEveryCard(RunningGame game)
    {
        game.WaitUntil(game.ShowsMainButton);
        game.Quit();
        const string Record = "Upgrades.database";
        File.WriteAllText(Path.Combine(game.DataFolder, Record), game.Read(Record).Replace(":1", ":10"));
        game.StartAgain();
    }

    private static int SavedWins(RunningGame game) => (int)JsonNode.Parse(game.Read("Levels.database"))!["$values"]![2]!;

    // A write is over within milliseconds, so a kill that is only random would hardly ever fall into one.
    private static DateTime PlayUntilKilled(RunningGame game, TimeSpan life, bool waitsForWrite)
    {
        game.WaitUntil(() => game.Log.Contains("Started"));
        game.Click(Vector2.Zero);
        var killedAt = DateTime.Now;
        var killer = new Thread(() =>
        {
            Thread.Sleep(life);
            if (waitsForWrite)
            {
                using var watcher = new FileSystemWatcher(game.DataFolder, "*.tmp");
                watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, TimeSpan.FromSeconds(5));
            }

            game.Kill();
            killedAt = DateTime.Now;
        });
        killer.Start();
        do
        {
            game.Click(Moves.MainAction);
            game.PlayCard();
        }
        while (!killer.Join(TimeSpan.FromSeconds(0.2)));

        return killedAt;
    }
}
