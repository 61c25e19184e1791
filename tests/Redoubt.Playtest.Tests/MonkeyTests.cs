/*
 * Lets the playtest tool press at random for 20 minutes with a fixed seed; errors already fail in
 * PlaytestRun.
 */
namespace Redoubt.Playtest.Tests;

public sealed class MonkeyTests
{
    [Fact]
    public void A_monkey_neither_breaks_the_game_nor_leaves_it_stuck()
    {
        var run = new PlaytestRun("monkey --minutes 20 --seed 1");

        Assert.Equal(0, run["stuck"]);
        // At least three levels show that the monkey gets on.
        Assert.InRange(run["levels"], 3, 35);
    }
}
