/*
 * Checks that scenery turns see-through when it stands between the camera and a living unit, and
 * solid again afterwards. Two tests put one oak on the battlefield and move soldiers round it,
 * reading the renderer's alpha or the fade controller's state after a short run. The last one goes
 * through the game's own missions from four headings and looks for solid pieces that still block
 * the sight of a defender. Fading takes time, so the game is run before each check.
 */
using Redoubt.Engine.Physics;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Battle;
using Redoubt.Game.Battle.Scenery;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Battle;

public sealed class SceneryTests
{
    /// <summary>
    /// Must stay above FieldWithATree: static fields are set in the order they are written, and the
    /// text below takes its numbers from this one.
    /// </summary>
    private static readonly Vector3 Tree = new(6, 0, -6);

    private static readonly (string, string) FieldWithATree = ("scenes/missions/mission-01", $$"""
        extends: scenes/battlefield
        objects: { Field: { children: { Tree: { extends: templates/props/oak, position: [{{Tree.X}}, 0, {{Tree.Z}}] } } } }
        """);

    /// <summary>
    /// The offsets are from the tree's foot, and a positive second number lies behind it as the
    /// camera sees it.
    /// </summary>
    [Theory]
    [InlineData("right behind its trunk", 0, 1.2f, true)]
    [InlineData("under the far side of its crown", 0.8f, 2.2f, true)]
    [InlineData("in front of it", 0, -2.2f, false)]
    [InlineData("beside it", 3.5f, 0, false)]
    public void A_tree_gives_way_to_a_soldier_only_while_it_stands_between_him_and_the_camera(
        string where, float across, float along, bool givesWay)
    {
        using var game = new TestGame(FieldWithATree);
        var tree = game.World.Scenes.FindAll<SceneryFadeController>().Single();
        var renderer = tree.SceneObject.GetComponent<MeshRenderer>()!;
        var soldier = Field(game, "enemy-rifleman", Tree + new Vector3(across, 0, along));

        game.Run(0.5f);
        // The comparison with 1 binds first, so this reads: givesWay equals (alpha is below 1). A
        // fade that is still under way counts as giving way.
        Assert.True(givesWay == renderer.Alpha < 1, $"A soldier {where}: the tree shows at {renderer.Alpha}");

        soldier.SceneObject.SetActive(false);
        game.Run(0.5f);
        Assert.Equal(1, renderer.Alpha);
    }

    [Fact]
    public void A_tree_gives_way_to_allies_and_enemies_but_not_to_the_dead()
    {
        using var game = new TestGame(FieldWithATree);
        var tree = game.World.Scenes.FindAll<SceneryFadeController>().Single();
        var behind = Tree + new Vector3(0, 0, 1.2f);

        var ally = Field(game, "rifleman", behind);
        game.Run(0.1f);
        Assert.True(tree.IsGivingWay);
        // The ally has to go first, or the tree would still be giving way for him and the enemy
        // would prove nothing.
        ally.SceneObject.SetActive(false);

        var enemy = Field(game, "enemy-tank", behind + new Vector3(0, 0, 1));
        game.Run(0.1f);
        Assert.True(tree.IsGivingWay);

        // The tank stays active and in its place, so its death is the one thing that can let the
        // tree turn solid.
        enemy.Kill();
        game.Run(0.1f);
        Assert.False(tree.IsGivingWay);
    }

    [Fact]
    public void In_every_mission_no_scenery_hides_a_defender_from_any_side_without_giving_way()
    {
        using var game = new TestGame();
        var levels = game.Get<LevelsManager>();
        var faults = new List<string>();
        // One buffer serves all defenders, so the points of one are used up before the next is
        // measured.
        var points = new Vector3[SightPoints.Count];

        for (var level = 1; level <= levels.GetBasicsLevelsCount() + levels.GetLoopsLevelsCount(); level++)
        {
            var name = levels.SelectLevel(level)!.Name;
            var loading = levels.RestartLevel();
            game.RunUntil(() => loading.IsCompleted);
            // Loading a level replaces the scene, so scenery and defenders are gathered anew each
            // time.
            var scenery = game.World.Scenes.FindAll<MeshSource>().Where(IsScenery).ToList();
            var defenders = game.World.Scenes.FindAll<Unit>()
                .Where(unit => unit.IsActiveAndEnabled && unit is not MainTarget && !unit.IsDead())
                .ToList();

            foreach (var heading in new[] { 0, 90, 180, 270 })
            {
                game.HoldViewAt(heading);
                // Gives the pieces time to fade for the new heading before they are judged.
                game.Run(0.3f);
                var camera = game.World.Visuals.MainCamera!;
                foreach (var defender in defenders)
                {
                    var sight = SightPoints.Of(defender.GetComponent<Collider>()!.Bounds, camera, points);
                    // A piece below full alpha is already giving way and can't be at fault.
                    foreach (var piece in scenery.Where(piece => piece.Alpha >= 1))
                    {
                        foreach (var point in sight)
                        {
                            if (piece.Blocks(SightPoints.TowardEye(camera, point)))
                            {
                                var hidden = defender.SceneObject.Name;
                                faults.Add($"{name}, heading {heading}: {piece.SceneObject} hides {hidden} at {point}");
                                // One blocked point is enough for a fault, so the other points for
                                // this piece are skipped.
                                break;
                            }
                        }
                    }
                }
            }
        }

        // Faults are collected to the end, so that one run names all the places to mend.
        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    /// <summary>What stands on the field or round it, but not the ground itself.</summary>
    private static bool IsScenery(MeshSource source) =>
        source.IsActiveAndEnabled
        && source.Transform.Parent is not null
        && source.Transform.Root.SceneObject.Name is "Field" or "Rim";

    /// <summary>
    /// Unlike Minefield.Dummy, this leaves the unit's controllers running. The position is set
    /// after the unit is made, and the step lets the game take it in.
    /// </summary>
    private static Unit Field(TestGame game, string kind, Vector3 at)
    {
        var unit = game.World.Catalog.Load<Template>($"templates/units/{kind}").Instantiate().GetComponent<Unit>()!;
        unit.Transform.Position = at;
        game.Step();
        return unit;
    }
}
