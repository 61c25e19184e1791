using Redoubt.Desktop;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Navigation;
using Redoubt.Engine.Physics;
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
/// so the size counts the living, and the dying come on top. One that has run out of opponents is put down somewhere else,
/// so the fighting never dies down.
/// </summary>
internal sealed class BattleBenchmark() : SimulationBenchmark(
    "battle", "Runs headless fights of equal density that never run out of units", 50, 100, 200, 400)
{
    private const float AreaPerUnit = 10;
    private const int FramesBetweenInspections = 180;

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
              Main Target: { extends: templates/units/main-target, position: [0, 0, 150] }
            """,
    };

    protected override Sandbox Open(Report report, Func<WorldOptions, WorldOptions> configure)
    {
        var content = new ContentLibrary(ContentFolder.Find(), GameApplication.Assemblies, Content);
        return new Sandbox(report, options => configure(options) with { Content = content });
    }

    protected override Action Stage(World world, int size)
    {
        var services = StartGame(world);
        var radius = MathF.Sqrt(size * AreaPerUnit / MathF.PI);
        new SceneObject("Field").AddComponent(new WalkableArea { Radius = radius });

        var assets = services.Resolve<AssetsManager>();
        var contracts = Kinds.Select(kind => new CatalogInstantiateContract<Unit>($"templates/units/{kind}")).ToArray();
        var posts = new Flow<Unit>?[size];

        // Deaths are heard rather than looked for, so that the director touches no unit in a frame in which none fell.
        var hasFallen = new bool[size];
        var postOf = new Dictionary<Unit, int>();
        return () =>
        {
            for (var i = 0; i < size; i++)
            {
                if (posts[i] is null || hasFallen[i])
                {
                    hasFallen[i] = false;
                    posts[i] = Deploy(i);
                }
                else if ((world.Clock.Frame + i) % FramesBetweenInspections == 0
                    && posts[i] is { IsCompleted: true } post && TargetOf(post.Result).Value is null)
                {
                    Place(post.Result);
                }
            }
        };

        async Flow<Unit> Deploy(int post)
        {
            var unit = (await assets.GetAsset(contracts[post % contracts.Length]))!;
            Place(unit);
            unit.RemoveEffect<DeathAttribute>();
            TargetOf(unit).SetValue(null);

            // The pool hands a unit back only long after it fell, when its old post has been given another.
            if (postOf.TryAdd(unit, post))
            {
                unit.Attributes.OnAdded +=
                    AttributeSubscriptions.OnlyEffect<DeathAttribute>(() => hasFallen[postOf[unit]] = true);
            }

            postOf[unit] = post;
            return unit;
        }

        void Place(Unit unit)
        {
            var place = (world.Random.InsideUnitCircle() * radius).FromPlan();
            unit.Transform.SetPose(place, Rotations.Euler(0, world.Random.Range(0f, 360f), 0));
            unit.RequireAttribute<CharacteristicsTag, HomePositionAttribute>().SetValue(place);
        }
    }

    /// <summary>Every body's pose and every unit's health, in the order of the scenes' trees.</summary>
    protected override bool AddState(World world, ref StateDigest digest)
    {
        foreach (var body in world.Scenes.FindAll<RigidBody>())
        {
            digest.Add(body.Transform.Position);
            digest.Add(body.Transform.Rotation);
        }

        foreach (var unit in world.Scenes.FindAll<Unit>())
        {
            digest.Add(unit.GetAttribute<CharacteristicsTag, HealthAttribute>()?.Value ?? -1);
        }

        return true;
    }

    private static CombatTargetAttribute TargetOf(Unit unit) =>
        unit.RequireAttribute<VariablesTag, CombatTargetAttribute>();

    private static IResolver StartGame(World world)
    {
        GameApplication.Start(world);
        while (GameApplication.ServicesOf(world)?.Resolve<DataManager>().GetData<LevelController>(LevelController.DataId) is null
            || GameApplication.ServicesOf(world)!.Resolve<LoadingManager>().IsLoading)
        {
            world.Step(
                world.Clock.RealTime < 30 ? Sandbox.FrameSeconds : throw new TimeoutException("The mission did not load."));
        }

        return GameApplication.ServicesOf(world)!;
    }
}
