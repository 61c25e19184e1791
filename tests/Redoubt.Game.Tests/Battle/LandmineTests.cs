/*
 * Sets off mines, barrels and collapsing scenery on the real battlefield and checks the order of
 * the chain, its timing and what is left afterwards. The tests load their hazards through
 * Minefield.Load, place dummies as triggers or victims, and step the game until a mine's blast
 * collider is on. Mines are picked by index in the order of the spawner list, so reordering a list
 * changes which mine an assertion is about. Counts of physics layers and of active decal rings
 * then show whether anything stayed behind.
 */
using Redoubt.Engine.Physics;
using Redoubt.Game.Battle.Debris;
using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Combat.Damage;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Battle;

public class LandmineTests
{
    /// <summary>
    /// SecondsUntil advances in whole frames, so a measured wait can't hit its nominal value
    /// exactly; three frames of slack are allowed.
    /// </summary>
    private const float Frames = 3 * TestWorld.FrameSeconds;
    private const string Shelter = "Shelter: { extends: templates/hazards/shelter, position: [0, 0, -8] }";

    /// <summary>
    /// The tests rely on these positions in the list: 0 is the mine that gets stepped on, 1 is its
    /// neighbour, 2 to 4 are the far members of chain 1, and 5 belongs to chain 2 and has to stay
    /// quiet.
    /// </summary>
    private const string Chain = """
        staticOnGroundLandmineSpawners:
          - { landmineType: Mine, position: [-6, 0, -14] }
          - { landmineType: Mine, position: [-4, 0, -11.3], chainNumber: 1 }
          - { landmineType: Charge, position: [3.3, 0, -10], chainNumber: 1 }
          - { landmineType: Charge, position: [3.3, 0, -6], chainNumber: 1 }
          - { landmineType: Barrel, position: [-3.8, 0, -5.5], chainNumber: 1 }
          - { landmineType: Mine, position: [12, 0, -12], chainNumber: 2 }
        """;

    /// <summary>
    /// The shelter is what links the near mines to the far ones here. The same chain without it, in
    /// the next test, stops after the neighbour.
    /// </summary>
    [Fact]
    public void A_step_on_a_mine_brings_a_roof_down_on_the_enemy_by_way_of_a_neighbour_a_pillar_and_the_far_chain()
    {
        using var game = Minefield.Load(Shelter, Chain);
        var mines = game.Mines<StaticOnGroundLandmine>();
        var obstacles = game.Count("Obstacle");
        var roof = game.World.Scenes.FindAll<DownFallController>().Single().Transform.Find("Roof")!;
        var pillar = new Vector3(2.4f, 0, -9.3f);
        var (crushed, spared) = (game.Dummy("enemy-tank", 0.5f, -8), game.Dummy("enemy-tank", 8, -8));
        game.Run(1);
        // The pillar still blocks this spot. The same query has to succeed at the end, which shows
        // that the navigation mesh opens again once the pillar is gone.
        Assert.False(game.World.Navigation.IsOnMesh(pillar, 0.1f));

        // He stands half a unit from mine 0 and starts the chain, so he is placed after the
        // settling second and right before the clock is read.
        var soldier = game.Dummy("infantry", -6, -14.5f);

        // Each wait starts where the last one ended, so these are gaps and not times since the
        // step: 0.8, then 0.16, then 0.15, which puts the far chain at about 1.11 seconds.
        Assert.Equal(0.8f, game.SecondsUntil(mines[0].IsExploding), Frames);
        Assert.Equal(0.16f, game.SecondsUntil(mines[1].IsExploding), Frames);
        Assert.True(soldier.IsDead() && !crushed.IsDead());
        Assert.Equal(0.15f, game.SecondsUntil(mines[2].IsExploding), Frames);
        Assert.True(mines[3].IsExploding() && mines[4].IsExploding() && !mines[5].IsExploding());
        game.RunUntil(crushed.IsDead, seconds: 0.1f);

        game.Run(1);
        Assert.InRange(roof.Position.Y, 0, 0.6f);
        Assert.Null(roof.Find("A"));
        game.Run(5);
        // Four obstacles fewer than at the start, no loose pieces on the three layers and no ring
        // still showing.
        Assert.Equal((0, obstacles - 4, 0), (game.Count("Debris", "Roofing", "Hazard"), game.Count("Obstacle"), game.Rings()));
        Assert.True(game.World.Navigation.IsOnMesh(pillar, 0.1f));
        Assert.Equal(0, spared.Wounds());
    }

    /// <summary>
    /// With no scenery to break, the blasts of mines 0 and 1 must not reach the rest of chain 1.
    /// The tank between the two charges would show it by its wounds.
    /// </summary>
    [Fact]
    public void A_blast_that_breaks_nothing_leaves_the_far_chain_alone_and_a_spent_mine_is_gone()
    {
        using var game = Minefield.Load("", Chain);
        var (inReach, outOfReach) = (game.Dummy("enemy-tank", -4, -8), game.Dummy("enemy-tank", 3.3f, -8));
        // An enemy standing right on the chain 2 mine must not set it off; the count of two
        // effects at the end would give it away.
        game.Dummy("enemy-rifleman", 12, -12);
        game.Dummy("infantry", -6, -14.5f);
        game.Run(2);

        // He stands where the first soldier did, on a mine that is already spent, so he must take
        // no wounds and light no ring.
        var late = game.Dummy("infantry", -6, -14.5f);
        game.Run(0.5f);
        Assert.Equal(0, game.Rings());
        game.Run(2);

        // One blast of 70, less the 40 per cent that a tank's armour takes.
        Assert.Equal([42, 0, 0], [inReach.Wounds(), outOfReach.Wounds(), late.Wounds()]);
        Assert.Equal(2, game.World.Scenes.FindAll<VfxVisualEffect>().Count());
    }

    [Fact]
    public void A_rifleman_shoots_a_barrel_whose_blast_opens_a_wall_and_topples_a_tower_onto_a_guard_and_a_mine()
    {
        using var game = Minefield.Load(
            """
            Tower: { extends: templates/hazards/tower, position: [12, 0, -6] },
            Wall: { extends: templates/hazards/wall, position: [8.8, 0, -7] }
            """,
            """
            staticOnGroundLandmineSpawners:
              - { landmineType: Barrel, position: [11.5, 0, -8.5] }
              - { landmineType: Charge, position: [12, 0, 0] }
            """);
        var (barrel, charge) = (game.Mines<StaticOnGroundLandmine>()[0], game.Mines<StaticOnGroundLandmine>()[1]);
        var (under, beside) = (game.Dummy("enemy-tank", 12, -1.5f), game.Dummy("enemy-tank", 17.5f, -2));
        // The ray starts two units in front of the wall and is four long, so it crosses the wall's
        // place. It hits now and has to pass freely after the blast.
        var wall = new Ray(new Vector3(8.8f, 1, -9), Vectors.Forward);
        Assert.True(game.World.Physics.CastRay(wall, 4, LayerMask.Everything, out _));

        var rifleman = game.Instantiate("templates/units/rifleman", new Vector3(11.5f, 0, -15));
        game.RunUntil(barrel.IsDead, seconds: 5);
        // With the barrel dead the rifleman is switched off, so that what follows comes from the
        // barrel and the tower and not from more of his shots.
        rifleman.SetActive(false);

        game.RunUntil(barrel.IsExploding, seconds: 0.4f);
        game.RunUntil(under.IsDead, seconds: 2.5f);
        game.RunUntil(charge.IsExploding, seconds: 1);
        game.Run(6);
        // Both halves must be false: the barrel is gone, and the tank 5.5 units to the side of the
        // tower's line has survived.
        Assert.False(barrel.SceneObject.IsActive || beside.IsDead());
        Assert.False(game.World.Physics.CastRay(wall, 4, LayerMask.Everything, out _));
        Assert.Equal((0, 0), (game.Count("Debris", "Chain", "Blast"), game.Rings()));
    }

    [Fact]
    public void A_barrel_ignores_touches_while_it_has_health_and_two_last_ones_light_one_fuse_that_ends_with_it()
    {
        using var game = Minefield.Load("", "staticOnGroundLandmineSpawners: [ { landmineType: Barrel, position: [9, 0, -9] } ]");
        var barrel = game.Mines<StaticOnGroundLandmine>().Single();
        // This collider is 18 units from the barrel, so it touches the barrel only through the
        // direct TriggerChain calls below.
        var shot = game.Dummy("infantry", -9, -9).GetComponent<Collider>()!;
        var trigger = barrel.GetComponent<TriggerObserver>()!;

        trigger.TriggerChain(shot);
        game.Run(0.1f);
        Assert.Equal(0, game.Rings());

        barrel.Health().SetValue(0);
        game.Run(0.4f);
        // Two touches with no step between them: the second finds the fuse already lit and must
        // not add another ring.
        trigger.TriggerChain(shot);
        trigger.TriggerChain(shot);
        game.Step(2);
        Assert.Equal(1, game.Rings());

        game.Run(0.2f);
        Assert.Equal((false, 0), (barrel.SceneObject.IsActive, game.Rings()));
    }

    /// <summary>
    /// AffectCluster is called directly with a bare transform as the blast, so no mine is needed.
    /// The blasts come from four units to either side in turn, 0.35 seconds apart, and must neither
    /// keep the wall from sinking nor change the height at which it ends, -1.575.
    /// </summary>
    [Fact]
    public void A_wall_that_is_blasted_again_and_again_still_sinks_and_goes()
    {
        using var game = Minefield.Load("Wall: { extends: templates/hazards/wall, position: [9, 0, -9] }", "");
        var wall = game.World.Scenes.FindAll<DerbiesController>().Single();
        var blast = new SceneObject("Blast").Transform;

        for (var i = 0; i < 10; i++)
        {
            blast.Position = new Vector3(i % 2 == 0 ? 5 : 13, 0, -9);
            wall.AffectCluster(blast);
            game.Run(0.35f);
        }

        game.RunUntil(() => !wall.SceneObject.IsActive, seconds: 1);
        Assert.Equal(0.825f - 2.4f, wall.Transform.Position.Y, 1e-4f);
        Assert.Equal(0, game.Count("Debris"));
    }

    /// <summary>
    /// By the timings of the first test, the restart falls before the first blast (0.5), between
    /// mines 0 and 1 (0.85), between the neighbour and the far chain (1.05), and after the whole
    /// chain has gone off (1.6 and 4).
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.85f)]
    [InlineData(1.05f)]
    [InlineData(1.6f)]
    [InlineData(4)]
    public void A_restart_in_the_middle_of_a_chain_or_a_collapse_leaves_nothing_behind(float seconds)
    {
        using var game = Minefield.Load(Shelter, Chain);
        // Counted before the soldier arrives, so that the restarted field is compared with an
        // untouched one.
        var fresh = Census();
        game.Dummy("infantry", -6, -14.5f);
        game.Run(seconds);

        game.Retry();
        game.Run(5);

        Assert.Equal(fresh, Census());
        // Equal counts don't prove that the new field works, so the chain is run again. The mines
        // are looked up afresh because the earlier ones went with the old scene, and mine 2 can go
        // off only after the near mines and the shelter have done their part.
        game.Dummy("infantry", -6, -14.5f);
        game.RunUntil(game.Mines<StaticOnGroundLandmine>()[2].IsExploding, seconds: 1.5f);

        (int, int, int, int) Census() => (
            game.Count("Debris", "Roofing", "Chain", "Hazard", "Blast", "Obstacle"),
            game.World.Scenes.FindAll<RigidBody>().Count(),
            game.World.Scenes.FindAll<VisualEffect>().Count(effect => effect.IsActiveAndEnabled),
            game.Mines<Landmine>().Count);
    }

    /// <summary>
    /// Both bad entries come before the good one, so a loader that gave up at the first error would
    /// leave no active mine.
    /// </summary>
    [Fact]
    public void An_entry_that_names_no_ground_mine_is_reported_and_the_rest_are_laid()
    {
        using var game = Minefield.Load("", """
            staticOnGroundLandmineSpawners:
              - { landmineType: Banana, position: [9, 0, 0] }
              - { landmineType: Shell, position: [9, 0, 0] }
              - { landmineType: Mine, position: [9, 0, 0] }
            """);

        game.ExpectError("names no item", count: 2);
        Assert.Single(game.Mines<Landmine>(), mine => mine.IsActiveAndEnabled);
    }
}
