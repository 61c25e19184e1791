/*
 * Provides a small physics world for tests and a component that records contacts in it. Yard hands
 * its layers, collision rules and templates to TestWorld as text and lays the ground before a test
 * can place anything. Objects whose template has a Sensor then collect enters, stays and exits
 * while the world runs, and a Sensor with a velocity also drives its own body in the fixed steps.
 */
using Redoubt.Engine.Physics;

namespace Redoubt.Engine.Tests.Physics;

/// <summary>Writes down what its trigger reports.</summary>
public sealed class Sensor : Component, ITriggerListener
{
    /// <summary>
    /// When set, the object switches itself off at its first enter, as a bullet does.
    /// </summary>
    [Authored] public bool IsSpentByAHit { get; init; }

    /// <summary>
    /// Units per second. Anything but zero requires a RigidBody on the same object.
    /// </summary>
    [Authored] public Vector3 Velocity { get; set; }

    public List<string> Reports { get; } = [];

    /// <summary>
    /// Stays are counted apart, so that Reports holds only enters and exits and can be compared
    /// whole.
    /// </summary>
    public int Stays { get; private set; }

    public void HandleTriggerEnter(Collider other)
    {
        Reports.Add($"enter {other.SceneObject.Name}");
        // For a sensor that is not spent this sets an active object active, which changes nothing.
        SceneObject.SetActive(!IsSpentByAHit);
    }

    public void HandleTriggerStay(Collider other) => Stays++;

    public void HandleTriggerExit(Collider other) => Reports.Add($"exit {other.SceneObject.Name}");

    protected override void FixedStep()
    {
        if (Velocity != Vector3.Zero)
        {
            // MoveTo lets the physics see the path travelled, so that a thin wall between two
            // steps is still met; setting the position would jump over it.
            GetComponent<RigidBody>()!.MoveTo(Transform.Position + (Velocity * Clock.DeltaTime));
        }
    }
}

/// <summary>A world with a ground and a few things to throw about.</summary>
internal sealed class Yard : TestWorld
{
    /// <summary>
    /// The numbers are places in the "layers" list below: 0 is Default and 1 is Ground. Reordering
    /// that list breaks both masks.
    /// </summary>
    public static readonly LayerMask Props = LayerMask.Of(0);
    public static readonly LayerMask Ground = LayerMask.Of(1);

    /// <summary>
    /// The tests compute expected distances from these sizes, so a changed size means changed
    /// numbers there. The ground's box is 2 thick and centred at -1, which puts its top at height
    /// 0. Limbs meet nothing but the ground, shots do not meet the ground, and bullets do not meet
    /// each other. The wall, the hitbox and the probe have no body, while the blast and the bullet
    /// have a kinematic one.
    /// </summary>
    private static readonly (string, string)[] Files =
    [
        ("layers", "[Default, Ground, Limb, Shot, Bullet]"),
        ("config/collisions", """
            !CollisionMatrix
            separations:
              - { keep: [Limb], except: [Ground] }
              - { keep: [Shot], from: [Ground] }
              - { keep: [Bullet], from: [Bullet] }
            """),
        ("ground", "{ layer: Ground, components: [ !BoxCollider { size: [400, 2, 400], center: [0, -1, 0] } ] }"),
        ("soldier", "components: [ !RigidBody { isKinematic: true }, !CapsuleCollider { radius: 0.45, center: [0, 1, 0] } ]"),
        ("wall", "components: [ !BoxCollider { size: [6, 4, 0.05], center: [0, 2, 0] } ]"),
        ("crate", "components: [ !RigidBody , !BoxCollider [0.5, 0.5, 0.5] ]"),
        ("wedge",
            "components: [ !ConvexCollider { points: [[-1, 0, 0], [1, 0, 0], [-1, 0, 2], [1, 0, 2], [-1, 2, 2], [1, 2, 2]] } ]"),
        ("pillar", "components: [ !RigidBody { mass: 50 }, !BoxCollider { size: [1, 6, 1], center: [0, 3, 0] } ]"),
        ("hitbox", "{ layer: Shot, components: [ !BoxCollider { isTrigger: true }, !Sensor ] }"),
        ("probe", "{ layer: Shot, components: [ !BoxCollider { isTrigger: true } ] }"),
        ("blast",
            "{ layer: Shot, components: [ !RigidBody { isKinematic: true }, !SphereCollider { isTrigger: true }, !Sensor ] }"),
        ("bullet", """
            layer: Bullet
            components:
              - !RigidBody { isKinematic: true }
              - !SphereCollider { radius: 0.05, isTrigger: true }
              - !Sensor { velocity: [0, 0, 60], isSpentByAHit: true }
            """),
        ("limb", """
            components:
              - !RigidBody
              - !CapsuleCollider { radius: 0.13, height: 0.7, center: [0, -0.35, 0] }
              - !Joint { swingLimit: 70 }
            """),
        ("ragdoll", """
            layer: Limb
            components: [ !RigidBody { mass: 2 }, !BoxCollider [0.5, 0.25, 0.35] ]
            children:
              LegL: { extends: limb, position: [-0.15, -0.1, 0] }
              LegR: { extends: limb, position: [0.15, -0.1, 0] }
              Torso:
                position: [0, 0.1, 0]
                components:
                  - !RigidBody { mass: 3 }
                  - !BoxCollider { size: [0.6, 0.5, 0.4], center: [0, 0.3, 0] }
                  - !Joint { swingLimit: 25 }
                children:
                  Head:
                    position: [0, 0.55, 0]
                    components: [ !RigidBody , !SphereCollider { radius: 0.3, center: [0, 0.3, 0] }, !Joint ]
                  ArmL: { extends: limb, position: [-0.4, 0.5, 0] }
                  ArmR: { extends: limb, position: [0.4, 0.5, 0] }
            """),
    ];

    /// <summary>
    /// The base constructor loads the content first, which the ground's template needs. The seed
    /// decides what World.Random yields, so equal seeds repeat a test exactly.
    /// </summary>
    public Yard(int seed = 0)
        : base(ContentOf(null, Files), options => options with { Seed = seed }) => Floor = Instantiate("ground");

    public SceneObject Floor { get; }

    /// <summary>
    /// The position is that of the object's pivot, not of its collider's centre: a crate needs y =
    /// 0.25 to rest on the ground, a wall y = 0. The template must carry a T on its root, or the
    /// caller gets null.
    /// </summary>
    public T Put<T>(string template, float x = 0, float y = 0, float z = 0)
        where T : class => Instantiate(template, new Vector3(x, y, z)).GetComponent<T>()!;
}
