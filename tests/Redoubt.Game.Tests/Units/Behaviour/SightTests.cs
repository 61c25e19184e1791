using Redoubt.Game.Units;
using Redoubt.Game.Units.Animations;
using Redoubt.Game.Units.Conditions;

namespace Redoubt.Game.Tests.Units.Behaviour;

public sealed class SightTests
{
    /// <summary>
    /// A commando sees his target when every ray of his sheaf ends on something and one ends on an enemy first. Walls are
    /// put just in front of the target, across the line of sight, with their centre so far to one side.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(0f, false)]
    [InlineData(-1.8f, true)]
    [InlineData(1.8f, true)]
    public void A_commando_sees_past_a_wall_only_what_it_leaves_of_his_target(float? wallOffset, bool isSeen)
    {
        using var arena = new Arena();
        var commando = arena.Put("commando", new(0, -15));
        var enemy = arena.Put("enemy-guard", new(0, -9));
        if (wallOffset is { } offset)
        {
            arena.Game.Instantiate("wall", new Vector3(offset, 0, -9.8f));
        }

        commando.TurnOn(enemy);
        var animations = commando.SceneObject.GetComponentInChildren<AnimationsController>()!;
        var fighter = new Fighter(commando, commando.Transform, animations);
        var enemies = LayerMask.Of(arena.Game.World.Catalog.Content.LayerOf("Enemy"));
        var sight = new ObstaclesAheadCondition(fighter, commando.Transform.Find("Aiming Point")!, enemies);

        Assert.Equal(isSeen, sight.Check());
    }
}
