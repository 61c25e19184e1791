/*
 * Checks that the playtest tool refuses mission numbers outside 1 to 35, with exit code 1 and a
 * single line of complaint, both of which Refusal asserts.
 */
namespace Redoubt.Playtest.Tests;

public sealed class MissionTests
{
    /// <summary>
    /// Covers the numbers just past either end, and a negative one through another command.
    /// </summary>
    [Theory]
    [InlineData("mission 36", 36)]
    [InlineData("mission 0", 0)]
    [InlineData("balance -1", -1)]
    public void A_mission_outside_the_campaign_is_refused_rather_than_taken_from_the_loop(string arguments, int mission) =>
        Assert.StartsWith($"There is no mission {mission}: they are 1 to 35", PlaytestRun.Refusal(arguments));
}
