/*
 * Builds a small game world for behaviour tests, out of YAML templates held as strings. The
 * constructor starts a TestGame with an empty mission, these templates and any files a test adds,
 * then places the ground and registers its LevelController. Put then places units, giving each a
 * home position and the level's main target, so a unit can only be put down once Level is set. The
 * extension methods below read and write the same attributes that the units act on, which lets a
 * test stage a fight without waiting for one. Dispose ends the game, so whoever creates a ground
 * must dispose it.
 */
using Redoubt.Game.Battle;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Units;
using Redoubt.Game.Units.Controllers;

namespace Redoubt.Game.Tests.Units.Behaviour;

/// <summary>
/// Open ground with bare units on it. They have legs and a weapon that does no harm; a test gives them the rest.
/// </summary>
internal sealed class DrillGround : IDisposable
{
    /// <summary>
    /// Base of the unit templates that Kind makes. Put calls RequireAttribute for
    /// HomePositionAttribute and LevelMainTargetAttribute, and Target and TurnOn do so for
    /// CombatTargetAttribute, so these entries must stay even though they carry no value here.
    /// </summary>
    private const string Dummy = """
        components:
          - !Unit
            attributes:
              VariablesTag:
                - CombatTargetAttribute
                - LevelMainTargetAttribute
                - MovementPositionAttribute
                - !DeviceAttribute Weapon
                - !SurroundedDamageProvidesAmountAttribute { maxValue: 20 }
              CharacteristicsTag:
                - HomePositionAttribute
                - !HealthAttribute 100
                - !MoveSpeedAttribute 4
                - !RotationSpeedAttribute 10
                - !CastBoxHalfExtendsAttribute Sight
          - !CombatTarget { radius: 0.45 }
          - !CapsuleCollider { radius: 0.45, height: 2, center: [0, 1, 0] }
          - !HealthAttributeHandler
          - !DeviceAttributeHandler
          - !UseAttributeHandler
          - !RefreshAttributeHandler
          - !Animator
            graph:
              parameters: { Speed: Float }
              layers: [ { states: { A: {} } }, &off { weight: 0, states: { A: {} } }, *off, *off ]
          - !AnimationsController { animator: . }
          - !NavigationAgent { speed: 1 }
          - !CarvingObstacle
          - !ObstacleAgent { agent: ., obstacle: . }
          - !NavMeshMovementPositionHandler { agent: ., obstacleAgent: ., animationsController: ., moveAnimationThreshold: Speed }
          - !UnitAttackedAlert { attributable: ., neighborLayer: [Enemy], alertRadius: 4 }
        children:
          Sight: { scale: [0.3, 0.6, 0.3] }
          Weapon:
            components:
              - !PistolDevice
                attributes:
                  RadiusTag: [ !RangeRadiusAttribute 3 ]
                  CharacteristicsTag: [ !MagazineCapacityAttribute 5 ]
        """;

    /// <summary>
    /// Pasted between the braces of a YAML flow mapping, so it has no braces of its own and may run
    /// over a line break. The second line keeps an indent of four, deeper than the list item that
    /// Kind puts it in. Tests place units by these numbers: 10 for sight, 2 for opponents round a
    /// unit, and 0.2 for how often those are counted.
    /// </summary>
    private const string Eyes = """
        attributable: ., detectionRadius: 10, fireCastMasks: [Ally, Enemy, Obstacle],
            detectionSurroundedDamageProvidersRadius: 2, detectionSurroundedDamageProvidersRate: 0.2
        """;

    /// <summary>
    /// The scout and the sentry differ in more than side: only the sentry has a detectionRate, 0.5,
    /// which the scan timing tests count on. The general is a foe with priority 1.
    /// </summary>
    private static readonly (string, string)[] Templates =
    [
        ("dummy", Dummy),
        ("scout", Kind("Ally", $"!AllyCombatTargetController {{ detectionMask: [Enemy], {Eyes} }}")),
        ("sentry", Kind("Enemy", $"!CombatTargetController {{ detectionMask: [Ally], detectionRate: 0.5, {Eyes} }}")),
        ("friend", Kind("Ally", "!CombatTarget {}")),
        ("foe", Kind("Enemy", "!CombatTarget {}")),
        ("general", Kind("Enemy", "!CombatTarget { priority: 1 }")),
        ("rifleman", Kind("Ally", "!RangedAllyController { attributable: ., animationsController: . }")),
        ("guard", Kind("Enemy", "!RangedEnemyController { attributable: ., animationsController: . }")),
        ("tank", Kind("Ally", "!TankAllyController { attributable: ., animationsController: ., head: ., castingPoint: Sight }")),
        ("wall", "{ layer: Obstacle, components: [ !BoxCollider { size: [3, 4, 0.5] } ] }"),
        ("ground", """
            components:
              - !WalkableArea { radius: 30 }
              - !LevelController { mainTarget: Objective, energyItemId: Energy }
            children:
              Objective:
                position: [0, 0, 25]
                components:
                  - !MainTarget
                    mainTarget: .
                    transform: .
                    killArrow: .
                    whiteZoneMaterial: {}
                    redZoneMaterial: {}
                    attributes:
                      VariablesTag: [ CombatTargetAttribute ]
                      CharacteristicsTag: [ !HealthAttribute 100, !MultiplierAttribute 0 ]
                  - !ProjectedDecal
                  - !CombatTarget { radius: 2 }
                  - !HealthAttributeHandler
            """),
    ];

    /// <summary>
    /// The ground comes first because Level is read from it, and Put in turn reads
    /// Level.MainTarget. A template without a LevelController would leave Level null here, despite
    /// its type.
    /// </summary>
    public DrillGround(params (string Address, string Yaml)[] files)
    {
        Game = new TestGame([TestGame.EmptyMission, .. Templates, .. files]);
        Level = Game.Instantiate("ground").GetComponent<LevelController>()!;
        Game.Get<DataManager>().SetData("Level Controller", Level);
    }

    public TestGame Game { get; }

    public LevelController Level { get; }

    /// <summary>Puts a unit at its post, facing +z unless it is turned.</summary>
    public Unit Put(string template, float x, float z, float yaw = 0)
    {
        // The template must have a Unit at its root. The height is 0, so a test that wants a unit
        // in the air moves it afterwards, and its home then stays on the ground.
        var unit = Game.Instantiate(template, new Vector3(x, 0, z)).GetComponent<Unit>()!;
        unit.Transform.EulerAngles = new Vector3(0, yaw, 0);
        // Read back from the transform after placing, so home is the very spot where the unit
        // stands.
        unit.RequireAttribute<CharacteristicsTag, HomePositionAttribute>().SetValue(unit.Transform.Position);
        unit.RequireAttribute<VariablesTag, LevelMainTargetAttribute>().SetValue(Level.MainTarget);
        return unit;
    }

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// The component lands after a two-space list dash, so it has to be a flow-style value; further
    /// lines need a deeper indent.
    /// </summary>
    private static string Kind(string layer, string component) => $"extends: dummy\nlayer: {layer}\ncomponents:\n  - {component}";
}

/// <summary>Short ways to read and stage a unit's situation.</summary>
internal static class UnitStaging
{
    /// <summary>
    /// Null both when no target is set and when the target's owner is not a Unit.
    /// </summary>
    public static Unit? Target(this Unit unit) =>
        unit.RequireAttribute<VariablesTag, CombatTargetAttribute>().Value?.Attributable as Unit;

    /// <summary>
    /// Null clears the target. The value is set directly, past any check of range or sight, so a
    /// unit can be turned on an opponent it could not have found itself.
    /// </summary>
    public static void TurnOn(this Unit unit, Unit? target) =>
        unit.RequireAttribute<VariablesTag, CombatTargetAttribute>().SetValue(target?.GetComponent<ICombatTarget>());

    public static HealthAttribute Health(this Unit unit) => unit.RequireAttribute<CharacteristicsTag, HealthAttribute>();

    /// <summary>
    /// Sets health to 0 instead of dealing damage. Some tests look at the result straight after
    /// this call, with no step between, so the reaction to a death has to happen inside it.
    /// </summary>
    public static void Kill(this Unit unit) => unit.Health().SetValue(0);

    /// <summary>
    /// The short type name of the active state, to be compared with nameof; null while no state is
    /// active. The unit must have a FighterController, or this throws.
    /// </summary>
    public static string? State(this Unit unit) =>
        unit.GetComponent<FighterController>()!.StateMachine.ActiveState?.GetType().Name;
}
