/*
 * Closes the game at set moments after a win, before the rewards step, and checks that the files
 * it leaves hold the win and its pay. Held reads the amounts from the saved inventory, once after
 * the close and once after a second run, and the two must be equal, so a restart may neither lose
 * the rewards nor pay them twice.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class VictoryBannerTests
{
    /// <summary>The win screen comes 3 s after the main target falls, and its rewards step 1.4 s after that.</summary>
    private const double RewardStepSeconds = 4.4;

    [Theory]
    [InlineData("SIGTERM", 0.5)]
    [InlineData("close button", 2.5)]
    [InlineData("Alt+F4", 3.6)]
    public void A_game_closed_between_the_fall_of_the_main_target_and_its_rewards_keeps_the_win_and_what_it_paid(
        string way, double seconds)
    {
        using var game = RunningGame.InFrame();
        game.PressMainButton();
        game.Repeat(game.PlayCard, until: () => game.Log.Contains("Level Completed"));
        // The first 23 characters of the line are its time, read without a zone so that it
        // compares with DateTime.Now. Single fails if the level completes twice.
        var won = DateTime.Parse(
            game.Log.Split('\n').Single(line => line.Contains("Level Completed"))[..23], CultureInfo.InvariantCulture);

        // Sleeps only for what is left: if the line is noticed 0.3 s late, a close at 2.5 s waits
        // 2.2 s more. Max keeps a moment already past from giving a negative sleep, which would
        // throw.
        Thread.Sleep(TimeSpan.FromTicks(Math.Max(0, (won.AddSeconds(seconds) - DateTime.Now).Ticks)));
        var closedAt = (DateTime.Now - won).TotalSeconds;
        Close(game, way);

        // A close later than 4.4 - 0.2 = 4.2 s might fall after the rewards step and prove
        // nothing, so a slow run fails here.
        Assert.InRange(closedAt, seconds - 0.01, RewardStepSeconds - 0.2);
        Assert.Contains("[2,2,1]", game.Read("Levels.database"));
        var held = Held(game);
        Assert.InRange(held["Money"], 100, int.MaxValue);
        Assert.Equal(1, held["Rifle Platoon"]);
        Assert.InRange(held["Infantry Squad"], 3, 4);

        game.StartAgain();
        game.PressMainButton();
        game.WaitUntil(() => game.Log.Contains("Level Started event was sent. Current level: 2"));
        game.Quit();
        Assert.Equal(held, Held(game));
    }

    private static void Close(RunningGame game, string way)
    {
        switch (way)
        {
            case "SIGTERM":
                game.Quit();
                break;
            case "close button":
                game.PressCloseButton();
                break;
            default:
                game.CloseWindow();
                break;
        }
    }

    /// <summary>The amount of each item that the saved inventory holds.</summary>
    private static Dictionary<string, int> Held(RunningGame game) =>
        JsonNode.Parse(game.Read("Inventories.database"))!["Base"]!.AsObject()
            .Where(item => !item.Key.StartsWith('$'))
            .ToDictionary(item => item.Key, item => item.Value!["_attributes"]!.AsArray()
                .SelectMany(tag => tag!["Value"]!["$values"]!.AsArray())
                .Where(attribute => ((string)attribute!["$type"]!).Contains(".AmountAttribute,"))
                .Select(attribute => (int)attribute!["_value"]!)
                .Single());
}
