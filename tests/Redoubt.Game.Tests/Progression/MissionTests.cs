/*
 * Opens the real missions one after another and checks that they can be played and won as
 * intended. OpenEach loads a mission and hands over its data while it is the running one, so a
 * caller has to finish with it before asking for the next. Survey then samples the ground on a
 * grid and returns a sentence for each fault, while the other tests set off barrels or drop a
 * squad and let the game run.
 */
using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Tests.Battle;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Progression;

public sealed class MissionTests
{
    private const float FieldRadius = 18;
    /// <summary>
    /// From -18 to 18 in steps of 0.5 gives 73 points a side, and each point stands for 0.25 of
    /// area.
    /// </summary>
    private const float SurveyStep = 0.5f;

    [Fact]
    public void In_every_mission_all_open_ground_leads_to_the_main_target_and_everyone_stands_on_it()
    {
        using var game = new TestGame();

        // Both sequences are lazy, and SelectMany uses up one survey before it moves on, so each
        // mission is surveyed while it is still loaded.
        var faults = OpenEach(game, _ => true)
            .SelectMany(data => Survey(game, data).Select(fault => $"{data.Name}: {fault}"))
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void No_mission_is_won_by_its_barrels_and_what_they_bring_down()
    {
        using var game = new TestGame();

        foreach (var data in OpenEach(game, HasBarrels))
        {
            // Only barrels that are combat targets count here. The wait below reads barrels[0], so
            // a mission chosen by HasBarrels needs at least one of them.
            var barrels = game.Mines<StaticOnGroundLandmine>().FindAll(mine => mine.GetComponent<CombatTarget>() is not null);
            foreach (var barrel in barrels)
            {
                // Emptying the health and starting the timer by hand sets off all the barrels
                // together, without any unit that could hurt the target itself.
                barrel.Health().SetValue(0);
                barrel.SceneObject.GetComponentInChildren<LandmineTimerController>()!.HandleTimerStart(null);
            }

            game.RunUntil(barrels[0].IsExploding, seconds: 1);
            // The extra running time lets whatever the explosions bring down do its harm before
            // the target is checked.
            game.Run(5);

            Assert.False(game.Level.MainTarget.IsDead(), data.Name);
        }
    }

    [Fact]
    public void One_squad_dropped_on_the_road_wins_the_first_mission()
    {
        using var game = new TestGame().StartBattle();

        game.Pointer.Drag(game.Hand["Infantry Squad"].RectTransform.WorldCenter, new Vector2(540, 700));

        // The squad brings the stronghold down in 39.7 to 40.3 s, by the moment of the drop within the fixed step and the
        // luck drawn since the start: the loading screen's fade alone moved it by half a second. So the limit only stops a
        // squad that never gets there, and does not time it.
        game.RunUntil(() => game.Level.IsLevelEnd, seconds: 60);
        // IsLevelEnd is true for a defeat as well, so the win has to be told apart here.
        Assert.False(game.Level.IsLevelEndByLoose);
    }

    private static bool HasBarrels(LevelData data) =>
        data.StaticOnGroundLandmineSpawners.Exists(mine => mine.LandmineType == "Barrel");

    private static IEnumerable<LevelData> OpenEach(TestGame game, Predicate<LevelData> isWanted)
    {
        var levels = game.Get<LevelsManager>();
        // Counting up to the sum of both tables visits each basic and each looping level once,
        // before the loop would repeat.
        for (var level = 1; level <= levels.GetBasicsLevelsCount() + levels.GetLoopsLevelsCount(); level++)
        {
            if (levels.SelectLevel(level) is { } data && isWanted(data))
            {
                var loading = levels.RestartLevel();
                game.RunUntil(() => loading.IsCompleted);
                yield return data;
            }
        }
    }

    private static IEnumerable<string> Survey(TestGame game, LevelData data)
    {
        var navigation = game.World.Navigation;
        var target = game.Level.MainTarget;
        var open = Grid().Where(spot => navigation.IsOnMesh(spot, 0.01f)).ToList();

        // 60 of area at 0.25 a point means that at least 240 open points must lie outside the
        // target's restricted radius.
        if (open.Count(spot => spot.Length() > target.RestrictSpawnRadiusAttribute) * SurveyStep * SurveyStep < 60)
        {
            yield return "there is hardly anywhere to drop a card";
        }

        // Three points are enough to find a cut-off patch, which could otherwise fill the message
        // with hundreds of lines.
        foreach (var spot in open.Where(spot => !navigation.HasPath(spot, target.Transform.Position)).Take(3))
        {
            yield return $"the ground at {spot} is cut off";
        }

        var defenders = game.World.Scenes.FindAll<Unit>().Where(unit => unit.IsActiveAndEnabled && unit != target);
        foreach (var unit in defenders.Where(unit => !navigation.IsOnMesh(unit.Transform.Position, 0.05f)))
        {
            yield return $"the defender at {unit.Transform.Position} stands in an obstacle";
        }

        // Mines may lie up to 0.3 off the mesh, while defenders are allowed only 0.05.
        foreach (var mine in data.StaticOnGroundLandmineSpawners.Where(mine => !navigation.IsOnMesh(mine.Position, 0.3f)))
        {
            yield return $"the {mine.LandmineType} at {mine.Position} lies in an obstacle";
        }
    }

    private static IEnumerable<Vector3> Grid()
    {
        for (var x = -FieldRadius; x <= FieldRadius; x += SurveyStep)
        {
            for (var z = -FieldRadius; z <= FieldRadius; z += SurveyStep)
            {
                yield return new Vector3(x, 0, z);
            }
        }
    }
}
