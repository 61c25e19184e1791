using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Progression;

public sealed class MissionTests
{
    private const float FieldRadius = 18;
    private const float SurveyStep = 0.5f;

    [Fact]
    public void In_every_mission_all_open_ground_leads_to_the_main_target_and_everyone_stands_on_it()
    {
        using var game = new TestGame();
        var levels = game.Get<LevelsManager>();
        List<string> faults = [];

        for (var level = 1; level <= levels.GetBasicsLevelsCount() + levels.GetLoopsLevelsCount(); level++)
        {
            levels.SelectLevel(level);
            var loading = levels.RestartLevel();
            game.RunUntil(() => loading.IsCompleted);
            faults.AddRange(Survey(game, levels.GetCurrentLevelData()).Select(fault => $"{game.World.Scenes.Active.Name}: {fault}"));
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void One_squad_dropped_on_the_road_wins_the_first_mission()
    {
        using var game = new TestGame().StartBattle();

        game.Pointer.Drag(game.Hand["Infantry Squad"].RectTransform.WorldCenter, new Vector2(540, 700));

        game.RunUntil(() => game.Level.IsLevelEnd, seconds: 40);
        Assert.False(game.Level.IsLevelEndByLoose);
    }

    private static IEnumerable<string> Survey(TestGame game, LevelData data)
    {
        var navigation = game.World.Navigation;
        var target = game.Level.MainTarget;
        var open = Grid().Where(spot => navigation.IsOnMesh(spot, 0.01f)).ToList();

        if (open.Count(spot => spot.Length() > target.RestrictSpawnRadiusAttribute) * SurveyStep * SurveyStep < 60)
        {
            yield return "there is hardly anywhere to drop a card";
        }

        foreach (var spot in open.Where(spot => !navigation.HasPath(spot, target.Transform.Position)).Take(3))
        {
            yield return $"the ground at {spot} is cut off";
        }

        var defenders = game.World.Scenes.FindAll<Unit>().Where(unit => unit.IsActiveAndEnabled && unit != target);
        foreach (var unit in defenders.Where(unit => !navigation.IsOnMesh(unit.Transform.Position, 0.05f)))
        {
            yield return $"the defender at {unit.Transform.Position} stands in an obstacle";
        }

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
