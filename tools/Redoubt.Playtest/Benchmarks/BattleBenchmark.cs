using Redoubt.Desktop;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Navigation;
using Redoubt.Game;
using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Units;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// The whole game with two armies of every kind mixed over one field. Each unit that dies is replaced from the pool at once,
/// so the size counts the living, and the dying come on top.
/// </summary>
internal sealed class BattleBenchmark() : SimulationBenchmark(
    "battle", "Runs headless fights of equal density that never run out of units", 50, 100, 200, 400)
{
    private const float AreaPerUnit = 10;

    private static readonly string[] Kinds =
    [
        "infantry", "enemy-brawler", "rifleman", "enemy-rifleman", "infantry", "enemy-brawler", "grenadier", "enemy-grenadier",
        "rifleman", "enemy-rifleman", "infantry", "enemy-brawler", "commando", "enemy-officer", "rifleman", "enemy-rifleman",
        "infantry", "enemy-brawler", "tank", "enemy-tank",
    ];

    private static readonly Dictionary<string, string> Content = new()
    {
        ["scenes/missions/mission-01"] = """
            !Scene
            objects:
              Level:
                components:
                  - !LevelControllerProvider { id: Level Controller, object: . }
                  - !LevelController { mainTarget: Main Target, energyItemId: Energy }
              Ground: { layer: Ground, components: [ !BoxCollider { size: [160, 2, 160], center: [0, -1, 0] } ] }
              Main Target: { extends: templates/units/main-target }
            """,
    };

    protected override Sandbox Open(Report report) =>
        new(report, options => options with { Content = new ContentLibrary(ContentFolder.Find(), GameApplication.Assemblies, Content) });

    protected override Action Stage(World world, int size)
    {
        var services = StartGame(world);
        var mainTarget = services.Resolve<DataManager>().GetData<LevelController>(LevelController.DataId)!.MainTarget;
        mainTarget.RequireAttribute<CharacteristicsTag, HealthAttribute>().Fill(int.MaxValue);

        var radius = MathF.Sqrt(size * AreaPerUnit / MathF.PI);
        new SceneObject("Field").AddComponent(new WalkableArea { Radius = radius });

        var assets = services.Resolve<AssetsManager>();
        var contracts = Kinds.Select(kind => new CatalogInstantiateContract<Unit>($"templates/units/{kind}")).ToArray();
        var posts = new Flow<Unit>?[size];
        return () =>
        {
            for (var i = 0; i < size; i++)
            {
                if (posts[i] is null or { IsCompleted: true } && posts[i]?.Result.IsDead() != false)
                {
                    posts[i] = Deploy(contracts[i % contracts.Length]);
                }
            }
        };

        async Flow<Unit> Deploy(CatalogInstantiateContract<Unit> contract)
        {
            var unit = (await assets.GetAsset(contract))!;
            var place = world.Navigation.FindNearestPoint((world.Random.InsideUnitCircle() * radius).FromPlan(), radius)!.Value;
            unit.Transform.SetParent(null);
            unit.Transform.SetPose(place, Rotations.Euler(0, world.Random.Range(0f, 360f), 0));
            unit.SceneObject.SetActive(true);
            unit.RemoveEffect<DeathAttribute>();
            unit.RequireAttribute<CharacteristicsTag, HomePositionAttribute>().SetValue(place);
            unit.RequireAttribute<VariablesTag, LevelMainTargetAttribute>().SetValue(mainTarget);
            unit.RequireAttribute<VariablesTag, CombatTargetAttribute>().SetValue(null);
            return unit;
        }
    }

    private static IResolver StartGame(World world)
    {
        GameApplication.Start(world);
        while (GameApplication.ServicesOf(world)?.Resolve<DataManager>().GetData<LevelController>(LevelController.DataId) is null
            || GameApplication.ServicesOf(world)!.Resolve<LoadingManager>().IsLoading)
        {
            world.Step(world.Clock.RealTime < 30 ? Sandbox.FrameSeconds : throw new TimeoutException("The mission did not load."));
        }

        return GameApplication.ServicesOf(world)!;
    }
}
