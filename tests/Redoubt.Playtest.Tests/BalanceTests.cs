/*
 * Runs the playtest tool's balance command on missions 1 and 30 with cards of level 1, and checks
 * the least energy it reports for each.
 */
namespace Redoubt.Playtest.Tests;

public sealed class BalanceTests
{
    [Fact]
    public void An_army_that_loses_even_with_all_the_energy_is_told_apart_from_one_that_wins()
    {
        var run = new PlaytestRun("balance 1 30 --card-level 1");
        var leastEnergy = run.Figures["leastEnergy"]!;

        Assert.InRange((int)leastEnergy["1"]![0]!, 10, 300);
        // A JSON null means that no amount of energy was enough, which sets it apart from any
        // number.
        Assert.Null(leastEnergy["30"]![0]);
    }
}
