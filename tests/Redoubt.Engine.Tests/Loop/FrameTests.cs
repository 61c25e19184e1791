/*
 * Checks the frame loop's treatment of time, exceptions, pausing and quitting, and of worlds that
 * run side by side. The tests step a world or call it directly, then count or compare the lines of
 * its trace. Play, a local function of the last test, plays a world from a given seed, alone or in
 * step with another thread.
 */
namespace Redoubt.Engine.Tests.Loop;

public class FrameTests
{
    /// <summary>
    /// 100 frames of 0.01 s make 1 s and 50 steps, so a fixed step is 0.02 s. A frame of 5 s counts
    /// as 0.1, giving 10 s and 500 steps. Rounding may leave the last step not yet due, hence the
    /// range below.
    /// </summary>
    [Theory]
    [InlineData(0.01f, 1, 50)]
    [InlineData(0.1f, 1, 500)]
    [InlineData(5, 1, 500)]
    [InlineData(0.1f, 0.2f, 100)]
    [InlineData(0.1f, 0, 0)]
    public void Fixed_steps_follow_scaled_time_and_a_frame_counts_at_most_a_tenth(float frame, float timeScale, int fixedSteps)
    {
        using var test = new TestWorld();
        new SceneObject("A").AddComponent<Probe>();
        test.Step(1, 0);
        test.World.Clock.TimeScale = timeScale;

        test.Step(100, frame);

        Assert.InRange(Probe.Trace(test).Count(line => line == "fixed A"), fixedSteps - 1, fixedSteps);
    }

    [Fact]
    public void An_exception_ends_only_the_step_or_routine_that_threw()
    {
        using var test = new TestWorld();
        var faulty = new SceneObject("Faulty").AddComponent<Probe>();
        new SceneObject("Sound").AddComponent<Probe>();
        faulty.StartRoutine(faulty.NoteEveryFrame());
        // Set after StartRoutine, whose first pass runs immediately, so the routine fails in the
        // first frame stepped. It is then over and logs one error, while the step phase throws in
        // both frames.
        faulty.OnStep = step => _ = step is "step" or "routine" ? throw new FormatException($"bad {step}") : 0;

        test.Step(2);

        test.ExpectError("bad step", count: 2);
        test.ExpectError("bad routine");
        Assert.Equal(2, Probe.Trace(test).Count(line => line == "step Sound"));
        Assert.Equal(2, Probe.Trace(test).Count(line => line == "late Faulty"));
    }

    [Fact]
    public void The_checkpoint_follows_the_handlers_of_a_pause_and_of_the_one_quit_even_when_one_fails()
    {
        using var test = new TestWorld();
        var world = test.World;
        world.OnCheckpoint += () => world.Log.Info("checkpoint");
        world.OnPauseChanged += _ => world.Log.Info("pause");
        world.OnQuit += () => throw new FormatException("bad handler");
        world.OnQuit += () => world.Log.Info("quit");

        world.SetPaused(true);
        world.Quit();
        world.Quit();

        // The second Quit adds nothing, and the failing handler keeps neither the next handler nor
        // the checkpoint from running.
        Assert.Equal(["pause", "checkpoint", "quit", "checkpoint"], Probe.Trace(test));
        test.ExpectError("bad handler");
    }

    [Fact]
    public async Task Two_worlds_on_two_threads_play_as_they_would_alone()
    {
        var content = TestWorld.ContentOf(null, ("probe", "components: [ !Probe ]"));
        using var lockstep = new Barrier(2);

        var together = await Task.WhenAll(Start(1), Start(2));

        Assert.Equal([Play(1, null), Play(2, null)], together);
        // Seeds have to make a difference, or the equality above would prove little.
        Assert.NotEqual(together[0], together[1]);

        Task<string> Start(int seed) => Task.Factory.StartNew(() => Play(seed, lockstep), TaskCreationOptions.LongRunning);

        string Play(int seed, Barrier? barrier)
        {
            using var test = new TestWorld(content, options => options with { Seed = seed });
            for (var frame = 0; frame < 50; frame++)
            {
                // Both plays must signal equally often, 50 times each, or one would wait forever.
                barrier?.SignalAndWait();
                var probe = test.Instantiate("probe").GetComponent<Probe>()!;
                probe.NoteAfter(Wait.Seconds(World.Current.Random.NextFloat())).Forget();
                World.Current.Tweens.Start(probe, World.Current.Random.NextFloat(), _ => { }).Then(probe.SceneObject.Destroy);
                test.Step();
            }

            return string.Join(',', Probe.Trace(test));
        }
    }
}
