/*
 * Checks three separate helpers: number abbreviation, weighted draws with shuffles, and turning
 * toward a target. The random and turning tests hold a TestWorld open until they end, while the
 * abbreviation test works on plain values.
 */
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Tests.Core;

public class UtilityTests
{
    /// <summary>
    /// The unit is chosen before rounding, so 999,999 stays in thousands as 1000.00K, while 1.005
    /// thousand rounds up to 1.01K.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_005, "1.01K")]
    [InlineData(999_999, "1000.00K")]
    [InlineData(12_000_000, "12.00M")]
    [InlineData(2_500_000_000, "2.50B")]
    [InlineData(1_000_000_000_000, "1.00t")]
    [InlineData(1_000_000_000_000_000, "1.00q")]
    public void Large_numbers_are_abbreviated(ulong number, string text) => Assert.Equal(text, number.GetAbbreviation());

    [Fact]
    public void Draws_follow_their_weights_and_shuffles_reach_every_order()
    {
        using var test = new TestWorld();
        // Weights of 1 and 3 give key 9 about 1,500 of 2,000 draws, and the range below allows 80
        // either way for chance.
        var weights = new Dictionary<int, int> { [7] = 0, [8] = 1, [9] = 3 };

        var draws = Enumerable.Range(0, 2000).CountBy(_ => weights.GetRandomDictionaryKey()).ToDictionary();
        var orders = Enumerable.Range(0, 100).Select(_ => string.Concat(ExtensionMethods.GenerateShuffledNumsArray(3)));

        Assert.Equal([8, 9], draws.Keys.Order());
        Assert.InRange(draws[9], 1420, 1580);
        Assert.Equal(-1, new Dictionary<int, int> { [7] = 0 }.GetRandomDictionaryKey());
        Assert.Equal(6, orders.Distinct().Count());
    }

    [Fact]
    public void A_turn_toward_a_target_stays_level_and_ignores_one_straight_above()
    {
        using var test = new TestWorld();
        var transform = new SceneObject("Turner").Transform;

        // Seen level from the origin, the target lies at 90 degrees. The first call turns 30, the
        // second covers half of the remaining 60, and the third has no level direction to follow,
        // which leaves 60.
        transform.LookToTarget(new Vector3(5, 9, 0), 30);
        transform.LookTargetSmooth(new Vector3(5, 9, 0), 0.5f);
        transform.LookTargetSmooth(new Vector3(0, 9, 0), 1);

        Assert.Equal(0, Rotations.Angle(Rotations.Euler(0, 60, 0), transform.Rotation));
    }
}
