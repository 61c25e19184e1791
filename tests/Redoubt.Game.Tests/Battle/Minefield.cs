using Redoubt.Engine.Physics;
using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Battle;

/// <summary>The real battlefield with a test's own hazards on it.</summary>
internal static class Minefield
{
    /// <param name="objects">Entries of the scene's object map, in flow style.</param>
    /// <param name="levelData">Keys added to the level's data.</param>
    public static TestGame Load(string objects, string levelData, params (string, string)[] files) => new(
    [
        ("scenes/missions/mission-01", $"{{ extends: scenes/battlefield, objects: {{ {objects} }} }}"),
        ("levels/mission-01", $$"""
            !LevelData
            energyAvailable: 50
            loadingData: { loadingParameters: [ { catalogReference: scenes/missions/mission-01, isActive: true } ] }
            {{levelData}}
            """),
        .. files,
    ]);

    /// <summary>A unit that takes hits and does nothing else.</summary>
    public static Unit Dummy(this TestGame game, string kind, float x, float z)
    {
        var unit = game.Instantiate($"templates/units/{kind}", new Vector3(x, 0, z));
        foreach (var brain in unit.Components.Where(component => component.GetType().Name.EndsWith("Controller")))
        {
            brain.IsEnabled = false;
        }

        return unit.GetComponent<Unit>()!;
    }

    public static HealthAttribute Health(this IAttributable holder) =>
        holder.RequireAttribute<CharacteristicsTag, HealthAttribute>();

    public static int Wounds(this IAttributable holder) => holder.Health().MaxValue - holder.Health().Value;

    public static List<T> Mines<T>(this TestGame game)
        where T : Landmine => [.. game.World.Scenes.FindAll<T>()];

    public static bool IsExploding(this Landmine mine) =>
        mine.Transform.Find("Blast")!.SceneObject.GetComponent<Collider>()!.IsEnabled;

    public static int Rings(this TestGame game) =>
        game.World.Scenes.FindAll<DecalVisualEffect>().Count(ring => ring.IsActiveAndEnabled);

    /// <summary>Whatever physics knows of on the layers, anywhere.</summary>
    public static int Count(this TestGame game, params string[] layers) => layers.Sum(layer =>
        game.World.Physics.FindInSphere(
            Vector3.Zero, 1000, LayerMask.Of(game.World.Catalog.Content.LayerOf(layer)), new List<Collider>()));

    /// <summary>Steps until the condition holds, and tells how many real seconds that took.</summary>
    public static float SecondsUntil(this TestGame game, Func<bool> condition)
    {
        var start = game.World.Clock.RealTime;
        game.RunUntil(condition);
        return (float)(game.World.Clock.RealTime - start);
    }

    public static void Retry(this TestGame game)
    {
        var scene = game.World.Scenes.Active;
        game.Level.OnHandleLevelRestart();
        game.RunUntil(() => !game.World.Scenes.Loaded.Contains(scene));
        game.FinishLoading();
    }
}
