/*
 * Checks how waits, flows and routines advance, fail and end. Tests start them on a Probe attached
 * to an object named A, step the world, and look at the flow's state or at the Probe's trace,
 * where a finished wait leaves "flow A" and a routine leaves "routine A" for each step. Pause and
 * Fail are flows that belong to no component.
 */
namespace Redoubt.Engine.Tests.Loop;

public sealed class FlowTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly Probe _probe;

    public FlowTests() => _probe = new SceneObject("A").AddComponent<Probe>();

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(1, 60)]
    [InlineData(0.5f, 120)]
    public void Scaled_waits_stretch_with_the_time_scale_and_real_ones_do_not(float timeScale, int frames)
    {
        _test.World.Clock.TimeScale = timeScale;
        var (scaled, real) = (_probe.NoteAfter(Wait.Seconds(1)), _probe.NoteAfter(Wait.RealSeconds(1)));

        // The real wait ends at frame 60 in both rows, never later than the scaled one. At half
        // speed one scaled second takes 1 / 0.5 = 2 real ones, which is 120 frames.
        _test.Finish(real);
        Assert.Equal(60, _test.World.Clock.Frame);
        _test.Finish(scaled);
        Assert.Equal(frames, _test.World.Clock.Frame);
    }

    [Fact]
    public void A_polled_wait_makes_its_first_test_at_the_next_step()
    {
        var flow = _probe.NoteAfter(Wait.Until(() => true));

        Assert.False(flow.IsCompleted);
        _test.Step();
        Assert.True(flow.HasSucceeded);
    }

    [Fact]
    public void A_flow_outlives_its_components_disable_and_ends_quietly_with_its_destruction()
    {
        var early = _probe.NoteAfter(Wait.Frames(2));
        var endless = _probe.NoteAfter(Wait.Until(() => false));
        var service = Pause(10);
        // The service flow belongs to no component and finishes its ten frames, while client waits
        // for it on the Probe's behalf and ends with the Probe.
        var client = _probe.NoteAfter(service);

        _probe.SceneObject.SetActive(false);
        _test.Step(2);
        _probe.SceneObject.Destroy();
        _test.Step(10);

        Assert.Equal((true, true), (early.HasSucceeded, service.HasSucceeded));
        Assert.All([endless, client], flow => Assert.True(flow is { IsCompleted: true, HasSucceeded: false }));
        // The one line comes from early, which completed while the object was inactive.
        Assert.Single(Probe.Trace(_test), "flow A");
    }

    [Fact]
    public void A_failure_goes_to_whoever_awaits_it_and_otherwise_to_the_log_once()
    {
        Assert.Throws<FormatException>(() => _test.Finish(Fail("awaited")));

        _probe.NoteAfter(Fail("forgotten")).Forget();
        _probe.NoteAfter(Wait.Until(() => throw new FormatException("polled"))).Forget();
        _test.Step(3);

        _test.ExpectError("forgotten");
        _test.ExpectError("polled");
    }

    [Fact]
    public void A_cancelled_wait_ends_its_flow_quietly()
    {
        using var cancellation = new CancellationTokenSource();
        var flow = _probe.NoteAfter(Wait.Seconds(100, cancellation.Token));

        cancellation.Cancel();
        _test.Step();

        Assert.True(flow is { IsCompleted: true, HasSucceeded: false });
    }

    [Fact]
    public void A_routine_begins_at_once_and_stops_by_handle_by_name_or_with_its_object_but_not_with_its_component()
    {
        var byHandle = _probe.StartRoutine(_probe.NoteEveryFrame());
        _probe.StartRoutine(_probe.NoteEveryFrame(), "Named");
        _probe.StartRoutine(_probe.NoteEveryFrame());
        Assert.Equal(3, RoutineSteps());

        byHandle.Stop();
        _probe.StopRoutine("Named");
        _probe.IsEnabled = false;
        _test.Step();
        // Only the unnamed third routine is left, and disabling the component does not stop it: 3
        // + 1 steps.
        Assert.Equal(4, RoutineSteps());

        _probe.SceneObject.SetActive(false);
        _probe.SceneObject.SetActive(true);
        _test.Step();
        // Deactivating the object ended that routine for good; activating it again does not resume
        // it.
        Assert.Equal(4, RoutineSteps());
    }

    private static async Flow Pause(int frames) => await Wait.Frames(frames);

    private static async Flow Fail(string message)
    {
        await Wait.NextFrame();
        throw new FormatException(message);
    }

    private int RoutineSteps() => Probe.Trace(_test).Count(line => line == "routine A");
}
