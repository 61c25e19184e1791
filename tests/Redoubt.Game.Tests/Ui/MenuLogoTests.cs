/*
 * Restarts each mission in turn and checks that the menu logo overlaps no building on the screen.
 * Buildings picks the meshes that matter and gives their boxes in the world, OnScreen projects
 * those boxes, and the test compares them with the logo's rectangle. All overlaps are gathered
 * first, so one run names each mission and building at fault.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Battle;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Tests.Ui;

public sealed class MenuLogoTests
{
    /// <summary>
    /// Under the logo no building should stand: the main target, or anything of a man's height inside its ring.
    /// </summary>
    private const float BuildingHeight = 1.2f;

    [Fact]
    public void The_menu_logo_stands_clear_of_the_stronghold_and_its_buildings_in_every_mission()
    {
        using var game = new TestGame();
        var levels = game.Get<LevelsManager>();
        List<string> found = [];
        // Levels count from 1, and the looping ones follow on after the basic ones.
        for (var level = 1; level <= levels.GetBasicsLevelsCount() + levels.GetLoopsLevelsCount(); level++)
        {
            // The level is selected first, so that the restart below loads it.
            var data = levels.SelectLevel(level)!;
            game.Finish(levels.RestartLevel());
            game.Run(1);
            var logo = Assert.Single(game.Visible<UiRect>("main-menu-screen/Logo"));
            var logoMin = logo.Transform.ToWorldPoint(new Vector3(logo.Bounds.Min, 0));
            var logoMax = logo.Transform.ToWorldPoint(new Vector3(logo.Bounds.Max, 0));
            foreach (var (name, bounds) in Buildings(game))
            {
                var (min, max) = OnScreen(game, bounds);
                // Two boxes overlap only if they do so on both axes. The comparisons are strict,
                // so a logo that just touches a building passes.
                if (min.X < logoMax.X && max.X > logoMin.X && min.Y < logoMax.Y && max.Y > logoMin.Y)
                {
                    found.Add($"{data.Name}: the logo lies on {name}");
                }
            }
        }

        Assert.True(found.Count == 0, string.Join('\n', found));
    }

    private static IEnumerable<(string Name, Bounds Bounds)> Buildings(TestGame game)
    {
        var target = game.Level.MainTarget;
        var middle = new Vector2(target.Transform.Position.X, target.Transform.Position.Z);
        foreach (var renderer in game.World.Scenes.FindAll<MeshRenderer>())
        {
            // Parts of the main target count at any height. Other meshes must be at least 1.2 high
            // and have their centre within the target's ring, measured on the ground without
            // height. The pattern with var matches anything and only gives the box a name.
            if (renderer.IsActiveAndEnabled
                && renderer.Mesh is { } mesh
                && WorldBounds(renderer.Transform, mesh.Bounds) is var bounds
                && (renderer.SceneObject.GetComponentInParents<MainTarget>() is not null
                    || (bounds.Size.Y >= BuildingHeight
                        && Vector2.Distance(new Vector2(bounds.Center.X, bounds.Center.Z), middle)
                            <= target.RestrictSpawnRadiusAttribute)))
            {
                yield return (renderer.SceneObject.ToString(), bounds);
            }
        }
    }

    private static Bounds WorldBounds(Transform transform, Bounds local)
    {
        // Starts inside out, so that the first corner replaces both ends. Taking in the corners
        // one by one keeps the box right for turned or scaled objects, where moving just the
        // minimum and maximum would not.
        var world = new Bounds(new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var corner in local.Corners())
        {
            world = world.Including(transform.ToWorldPoint(corner));
        }

        return world;
    }

    /// <summary>
    /// Projects the corners of the box and not the mesh itself, so the result can be somewhat
    /// larger than what is seen. The check therefore errs towards reporting an overlap.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) OnScreen(TestGame game, Bounds bounds)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var corner in bounds.Corners())
        {
            (min, max) = (Vector2.Min(min, game.OnScreen(corner)), Vector2.Max(max, game.OnScreen(corner)));
        }

        return (min, max);
    }
}
