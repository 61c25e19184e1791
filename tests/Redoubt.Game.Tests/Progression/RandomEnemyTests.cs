/*
 * Draws many enemies after a given previous one and compares how often the rare one comes up.
 */
using Redoubt.Game.Progression.Enemies;

namespace Redoubt.Game.Tests.Progression;

public sealed class RandomEnemyTests
{
    [Fact]
    public void The_rarest_enemy_is_never_picked_twice_in_a_row()
    {
        using var test = new TestWorld();
        var enemies = new RandomEnemyData
        {
            ItemsChancesList = [new() { ID = "rare", Value = 0.2f }, new() { ID = "common", Value = 0.8f }],
        };
        double RareShareAfter(string id) => Enumerable.Range(0, 2000).Average(_ => enemies.GetRandomID(id) == "rare" ? 1 : 0);

        Assert.Equal(0, RareShareAfter("rare"));
        // Over 2000 draws the standard deviation is about 0.009, so a tolerance of 0.03 rarely
        // fails by chance.
        Assert.Equal(0.2, RareShareAfter("common"), tolerance: 0.03);
    }
}
