/*
 * Sets up a whole game on a bare mission with a flat ground, a level controller and the main
 * target, and puts shipped unit templates on it. Tests make an Arena, add units with Put, and read
 * the outcome from MainTarget and Energy.
 */
using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Units.Behaviour;

/// <summary>A mission with the real main target at the origin, on which the shipped units are set against each other.</summary>
internal sealed class Arena(int seed = 0) : IDisposable
{
    public static readonly string[] Allies = ["infantry", "rifleman", "grenadier", "commando", "tank"];

    /// <summary>
    /// Put also uses this list to choose the facing, so a kind that is missing here is turned the
    /// way an ally is.
    /// </summary>
    public static readonly string[] Enemies =
        ["enemy-brawler", "enemy-rifleman", "enemy-grenadier", "enemy-officer", "enemy-tank", "enemy-guard"];

    /// <summary>
    /// The ground box is 2 high and centred at -1, so its top lies at height 0, where units are
    /// put. Of its 160 by 160, a radius of 22 can be walked on.
    /// </summary>
    private const string Mission = """
        !Scene
        objects:
          Level:
            components:
              - !LevelControllerProvider { id: Level Controller, object: . }
              - !LevelController { mainTarget: Main Target, energyItemId: Energy }
          Ground:
            layer: Ground
            components:
              - !BoxCollider { size: [160, 2, 160], center: [0, -1, 0] }
              - !WalkableArea { radius: 22 }
          Main Target: { extends: templates/units/main-target }
        """;

    /// <summary>
    /// Stands on the ground from height 0 to 2, and its obstacle covers the same 4 by 0.6 as its
    /// collider, so that what blocks bodies also blocks paths.
    /// </summary>
    private const string Wall = """
        layer: Obstacle
        components:
          - !BoxCollider { size: [4, 2, 0.6], center: [0, 1, 0] }
          - !StaticObstacle { size: [4, 0.6] }
        """;

    /// <summary>
    /// The mission text is registered under the address of EmptyMission, with the wall as an extra
    /// template beside it.
    /// </summary>
    public TestGame Game { get; } = new(seed, (TestGame.EmptyMission.Address, Mission), ("wall", Wall));

    public MainTarget MainTarget => Game.Get<DataManager>().GetData<LevelController>(LevelController.DataId)!.MainTarget;

    /// <summary>
    /// Counts as 0 while the inventory holds no such item.
    /// </summary>
    public int Energy => Game.Get<InventoriesManager>().GetItem(ItemIds.BaseInventory, "Energy")?.Amount ?? 0;

    /// <summary>Puts an ally down facing the main target, or an enemy at its post with its back to it.</summary>
    public Unit Put(string kind, Vector2 at)
    {
        // At (0, 5) an enemy looks along (0, 5), away from the origin, and an ally along (0, -5),
        // towards it. The place must therefore not be the origin itself, which gives no direction.
        var facing = Rotations.Look((Enemies.Contains(kind) ? at : -at).FromPlan());
        var unit = Game.World.Catalog.Load<Template>($"templates/units/{kind}")
            .Instantiate(null, made => made.Transform.SetPose(at.FromPlan(), facing))
            .GetComponent<Unit>()!;
        // Home and main target are set here by hand, since the unit is made straight from its
        // template and not by a spawner.
        unit.RequireAttribute<CharacteristicsTag, HomePositionAttribute>().SetValue(at.FromPlan());
        unit.RequireAttribute<VariablesTag, LevelMainTargetAttribute>().SetValue(MainTarget);
        return unit;
    }

    public void Dispose() => Game.Dispose();
}
