/*
 * Lets the playtest tool's bot play and checks that it gets through the campaign's start and that
 * random battles end. PlaytestRun itself fails a run that exits with an error.
 */
namespace Redoubt.Playtest.Tests;

public sealed class BotTests
{
    [Fact]
    public void A_new_player_wins_the_first_ten_missions()
    {
        var run = new PlaytestRun("campaign --levels 10 --seed 1");

        Assert.Equal(10, run["levelsWon"]);
        // Ten wins take at least ten attempts, so up to five may be lost.
        Assert.InRange(run["attempts"], 10, 15);
    }

    /// <summary>
    /// The frame rate is also the seed, so each rate plays battles of its own.
    /// </summary>
    [Theory]
    [InlineData(15)]
    [InlineData(60)]
    [InlineData(144)]
    public void Random_battles_come_to_an_end_at_any_frame_rate(int framesPerSecond) =>
        Assert.Equal(0, new PlaytestRun($"battles --count 6 --seed {framesPerSecond} --fps {framesPerSecond}")["stalls"]);
}
