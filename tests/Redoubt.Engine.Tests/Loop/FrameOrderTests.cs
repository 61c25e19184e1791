/*
 * Runs one frame in which many kinds of work have something to do and compares the trace with the
 * promised order. TouchProbe turns a trigger contact into a line of the Probe beside it. A first
 * step lets the stage settle, the work is then set up between frames, and the second step is the
 * one examined.
 */
using Redoubt.Engine.Navigation;
using Redoubt.Engine.Physics;

namespace Redoubt.Engine.Tests.Loop;

public sealed class TouchProbe : Component, ITriggerListener
{
    public void HandleTriggerEnter(Collider other) => GetComponent<Probe>()!.Note("trigger");
}

public class FrameOrderTests
{
    [Fact]
    public void A_frame_runs_its_phases_in_the_promised_order_with_input_before_them_all()
    {
        using var test = new TestWorld(("probe", "components: [ !Probe ]"), ("stage", """
            components: [ !WalkableArea { radius: 10 } ]
            children:
              Walker: { components: [ !NavigationAgent { speed: 3 } ] }
              Post: { components: [ !SphereCollider { radius: 1 } ] }
              A:
                components:
                  - !Probe
                  - !TouchProbe
                  - !RigidBody { isKinematic: true }
                  - !SphereCollider { radius: 1, isTrigger: true, enabled: false }
                  - !ClipPlayer
                    enabled: false
                    playWhenEnabled: true
                    clip: { length: 1, events: [ { at: 0.01, call: Note, text: clip } ] }
            """));
        var stage = test.Instantiate("stage");
        var (probe, walker) = (stage.GetComponentInChildren<Probe>()!, stage.GetComponentInChildren<NavigationAgent>()!);
        // Both steps last one fixed interval, so that a fixed step falls due in the examined
        // frame.
        test.Step(1, Clock.FixedDeltaTime);

        test.World.Input.Queue.FingerDown(1, Vector2.Zero);
        probe.SceneObject.Components.ToList().ForEach(component => component.IsEnabled = true);
        probe.NoteAfter(Wait.NextFrame()).Forget();
        // A routine begins at once, so its first note falls before the log position taken below;
        // the line compared is from its next step.
        probe.StartRoutine(probe.NoteEveryFrame());
        walker.Destination = new Vector3(5, 0, 0);
        walker.Transform.OnMoved += () => test.World.Log.Info("navigation A");
        test.World.Tweens.Start(probe, 1, _ => probe.Note("tween"));
        // Destruction waits for the end of the frame: the new probe still starts, steps and runs
        // its late step before it is disabled and destroyed.
        test.Instantiate("probe").Destroy();
        probe.OnStep = _ => Assert.Equal(1, test.World.Input.TouchCount);
        var from = test.Log.Count;
        test.Step(1, Clock.FixedDeltaTime);
        probe.OnStep = null;

        // Distinct keeps the first of repeated lines, so the order compared is that of first
        // appearance.
        Assert.Equal(
            "fixed A, trigger A, start probe, flow A, step A, step probe, routine A, navigation A, clip A, tween A, "
            + "late A, late probe, disable probe, destroy probe",
            string.Join(", ", Probe.Trace(test, from).Distinct()));
    }
}
