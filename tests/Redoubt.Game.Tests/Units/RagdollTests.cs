/*
 * Drops a two-limb dummy onto a flat ground in a small test world and checks how RagdollController
 * pushes it, lays it down, resets it and stands it up. The constructor places the ground first,
 * and each test then instantiates "dummy" or its recoverable variant "tough". Hits are started
 * without being awaited, so physics and time outs move on only as the test runs the world.
 */
using Redoubt.Engine.Animation;
using Redoubt.Engine.Physics;
using Redoubt.Game.Units.Ragdolls;

namespace Redoubt.Game.Tests.Units;

public sealed class RagdollTests : IDisposable
{
    private const string Dummy = """
        components:
          - !Animator
            graph:
              layers:
                - states:
                    Idle:
                    Rise: { clip: rise }
                    Roll: { clip: roll }
          - !RagdollController
            animator: .
            hips: Hips
            groundLayerMask: [Ground]
            forwardAnimatorNames: { state: Rise, clip: rise }
            backwardAnimatorNames: { state: Roll, clip: roll }
        children:
          Hips:
            layer: Ragdoll
            position: [0, 0.5, 0]
            components: [ !RigidBody , !BoxCollider [0.6, 1, 0.3] ]
            children:
              Torso:
                position: [0, 0.5, 0]
                components: [ !RigidBody , !BoxCollider { size: [0.6, 1, 0.3], center: [0, 0.5, 0] }, !Joint ]
        """;

    /// <summary>
    /// The order of the layer names matters: Ragdoll has index 2, which LayerMask.Of(2) relies on
    /// below. Both clips hold the hips at height 0.3, the height that the recovery test waits for,
    /// and last 9 seconds so that they are still playing when the state is read.
    /// </summary>
    private readonly TestWorld _test = new(
        ("layers", "[Default, Ground, Ragdoll]"),
        ("ground", "{ layer: Ground, components: [ !BoxCollider { size: [100, 2, 100], center: [0, -1, 0] } ] }"),
        ("rise", "!Clip { length: 9, parts: { Hips: { position: { 0: [0, 0.3, 0] }, rotation: { 0: [-80, 0, 0] } } } }"),
        ("roll", "!Clip { length: 9, parts: { Hips: { position: { 0: [0, 0.3, 0] }, rotation: { 0: [80, 0, 0] } } } }"),
        ("dummy", Dummy),
        ("tough", "{ extends: dummy, components: [ !RagdollController { isRecoverable: true, timeOut: 3 } ] }"));

    public RagdollTests() => _test.Instantiate("ground");

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The downward part of the push, -7, does not show in the result: the flat direction (0, 0,
    /// -1) gains an equal lift and becomes (0, 1, -1). Its length is √2, so a force of √2 gives
    /// exactly that velocity. Radius 9 takes in both limbs, which get half each, while 0 and 1.5
    /// leave it all to the torso.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1.5f, 0, 1)]
    [InlineData(9, 0.5f, 0.5f)]
    public void A_push_is_shared_by_the_limbs_in_reach_or_goes_to_the_nearest(float radius, float hipsShare, float torsoShare)
    {
        var dummy = _test.Instantiate("dummy");

        dummy.GetComponent<RagdollController>()!
            .Hit(new Vector3(0, 3, 0), new Vector3(0, -7, -1), MathF.Sqrt(2), radius).Forget();

        var velocities = dummy.GetComponentsInChildren<RigidBody>().ConvertAll(limb => limb.Velocity);
        Assert.True(velocities[0].IsNear(new Vector3(0, 1, -1) * hipsShare));
        Assert.True(velocities[1].IsNear(new Vector3(0, 1, -1) * torsoShare));
    }

    [Fact]
    public void A_hit_body_lands_on_the_ground_and_is_upright_and_weightless_again_when_it_is_reused()
    {
        var dummy = _test.Instantiate("dummy");
        var torso = dummy.Transform.Find("Torso")!;

        dummy.GetComponent<RagdollController>()!.Hit(Vectors.Up * 2, Vectors.Forward, 6, 0).Forget();
        _test.Run(4);
        // The torso starts at height 1, so this range means that it has toppled.
        Assert.InRange(torso.Position.Y, 0.1f, 0.5f);

        dummy.SetActive(false);
        dummy.SetActive(true);
        _test.Run(1);
        // Hips at 0.5 plus the torso's own 0.5 give height 1. Nothing may drift in the second that
        // has passed, as the comparison is exact.
        Assert.Equal((Vectors.Up, Vectors.Up), (torso.Position, torso.Up));
        Assert.True(dummy.GetComponent<Animator>()!.IsEnabled);
        Assert.Equal(0, _test.World.Physics.FindInSphere(Vectors.Up, 5, LayerMask.Of(2), new List<Collider>()));
    }

    [Theory]
    [InlineData(-1, "Rise")]
    [InlineData(1, "Roll")]
    public void A_recoverable_body_stands_up_where_it_lies_a_time_out_after_its_last_hit(float way, string state)
    {
        var dummy = _test.Instantiate("tough");
        var (ragdoll, animator) = (dummy.GetComponent<RagdollController>()!, dummy.GetComponent<Animator>()!);
        var hips = dummy.GetComponentInChildren<RigidBody>()!;
        ragdoll.Hit(Vectors.Up * 2, Vectors.Forward * way, 3, 0).Forget();
        _test.Run(2);

        // A hit without force still restarts the time out of 3 seconds. The body therefore lies
        // loose 2.9 seconds later, though 4.9 have passed since the first hit.
        ragdoll.Hit(Vector3.Zero, Vector3.Zero, 0, 0).Forget();
        _test.Run(2.9f);
        Assert.False(hips.IsKinematic);
        var lying = hips.Transform.Position;

        _test.RunUntil(() => hips.IsKinematic, seconds: 0.2f);
        Assert.InRange(Vector3.Distance(lying, hips.Transform.Position), 0, 0.02f);
        // The root has to follow the hips to where they lie, or the body would jump back when the
        // animator takes over.
        Assert.InRange(Vector3.Distance(lying.Flat(), dummy.Transform.Position), 0, 0.02f);

        _test.Run(0.45f);
        Assert.Equal(0.3f, hips.Transform.Position.Y, 0.02f);
        _test.Run(0.1f);
        Assert.Equal((true, state), (animator.IsEnabled, animator.StateOf(0)));
    }

    [Fact]
    public void A_killed_body_stays_down()
    {
        var ragdoll = _test.Instantiate("tough").GetComponent<RagdollController>()!;
        List<bool> changes = [];
        ragdoll.OnAbleChanged += changes.Add;

        ragdoll.Hit(Vector3.Zero, Vectors.Forward, 3, 0).Forget();
        ragdoll.Kill();
        ragdoll.Hit(Vector3.Zero, Vectors.Forward, 3, 0).Forget();
        // Five seconds outlast the time out of 3, so a recovery would have shown by now.
        _test.Run(5);

        Assert.DoesNotContain(false, changes);
    }
}
