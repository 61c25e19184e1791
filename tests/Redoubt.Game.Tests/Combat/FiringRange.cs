/*
 * Provides units that stand still and take part in combat only as a test directs. The constructor
 * registers the dummy and ally templates ahead of the test's own, which can extend them. Place
 * makes a unit, and Arm builds on it by giving an ally a device through Hand and then a target.
 * Disposing the range disposes the game that it owns.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Combat;

/// <summary>A firing range: units without minds, which attack only when a test tells them to.</summary>
internal sealed class FiringRange : IDisposable
{
    /// <summary>
    /// The variables listed here have to exist, because Place, Arm and Hand require them in order
    /// to set them.
    /// </summary>
    private const string Dummy = """
        layer: Enemy
        components:
          - !Unit
            attributes:
              CharacteristicsTag: [ !HealthAttribute 100 ]
              VariablesTag: [ CombatTargetAttribute, AttackerAttribute, DeviceAttribute ]
          - !CombatTarget { radius: 0.45 }
          - !RigidBody { isKinematic: true }
          - !SphereCollider { radius: 0.45 }
          - !BasicDamageReceiver
          - !HealthAttributeHandler
          - !DeviceAttributeHandler
          - !UseAttributeHandler
          - !RefreshAttributeHandler
        """;

    public FiringRange(params (string Address, string Yaml)[] files) =>
        Game = new TestGame([TestGame.EmptyMission, ("dummy", Dummy), ("ally", "{ extends: dummy, layer: Ally }"), .. files]);

    public TestGame Game { get; }

    public void Dispose() => Game.Dispose();

    public Unit Place(string template = "dummy", float x = 0, float z = 0)
    {
        var unit = Game.Instantiate(template, new Vector3(x, 1, z)).GetComponent<Unit>()!;
        // The unit is named as its own attacker.
        unit.RequireAttribute<VariablesTag, AttackerAttribute>().SetValue(unit.AsTarget);
        return unit;
    }

    /// <summary>An ally at the origin who holds one of the game's devices and has the target in its sights.</summary>
    public (Unit Shooter, Device Device) Arm(string device, Unit? target)
    {
        var (shooter, weapon) = (Place("ally"), Game.Instantiate($"templates/devices/{device}").GetComponent<Device>()!);
        Hand(weapon, shooter);
        // Without a target the attribute is set to null, so a shooter with nothing in its sights
        // can be tested too.
        shooter.RequireAttribute<VariablesTag, CombatTargetAttribute>().SetValue(target?.AsTarget);
        return (shooter, weapon);
    }

    public static void Hand(Device device, Unit unit)
    {
        // The device is attached before the attribute is set, so whatever reacts to the attribute
        // finds it already on the unit. It takes its place relative to the unit and doesn't keep
        // its place in the world.
        device.Transform.SetParent(unit.Transform, keepWorldPose: false);
        unit.RequireAttribute<VariablesTag, DeviceAttribute>().SetValue(device);
    }
}
