/*
 * Checks how tweens run over time and how they end: by reaching the goal, by Complete, by being
 * killed or by failing. Most tests start one with Count, which writes its progress into _value,
 * then run the world for a given time and compare. A Then callback counts completions, to show
 * that a tween completes at most once.
 */
using Redoubt.Engine.Tweening;

namespace Redoubt.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TestWorld _test = new();
    /// <summary>
    /// Starts outside the range of the tweens, so that -1 means that none has written yet.
    /// </summary>
    private float _value = -1;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_tween_eases_out_and_completes_once_exactly_on_its_goal()
    {
        var completions = 0;
        var tween = Count(to: 0.7f).Then(() => completions++);

        _test.Run(0.5f);
        // Half way through, the default ease has covered 1 - 0.5 * 0.5 = 0.75 of the way.
        Assert.Equal(0.7f * 0.75f, _value, 1e-4f);
        _test.Run(0.5f);
        // Compared without a tolerance, since the last value must be the goal itself.
        Assert.Equal((0.7f, false), (_value, tween.IsRunning));
        _test.Run(1);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Half a second at a time scale of 0.25 is 0.125 of scaled time.
    /// </summary>
    [Theory]
    [InlineData(false, 0.125f)]
    [InlineData(true, 0.5f)]
    public void Slow_motion_holds_back_only_tweens_in_scaled_time(bool isInRealTime, float expected)
    {
        _test.World.Clock.TimeScale = 0.25f;
        var tween = Count().Eased(Ease.Linear);
        _ = isInRealTime ? tween.InRealTime() : tween;

        _test.Run(0.5f);

        Assert.Equal(expected, _value, 1e-4f);
    }

    /// <summary>
    /// With a delay of 0.5 and two passes of one second, 1.7 falls 0.2 into the second pass: 0.2
    /// when it repeats, 0.8 when it runs back. Before the delay is over nothing is written.
    /// </summary>
    [Theory]
    [InlineData(false, 0.4f, -1)]
    [InlineData(false, 1.7f, 0.2f)]
    [InlineData(false, 3, 1)]
    [InlineData(true, 1.7f, 0.8f)]
    [InlineData(true, 3, 0)]
    public void Passes_follow_the_delay(bool backAndForth, float seconds, float expected)
    {
        Count().Eased(Ease.Linear).Delayed(0.5f).Repeated(2, backAndForth);

        _test.Run(seconds);

        Assert.Equal(expected, _value, 1e-4f);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("target")]
    [InlineData("all")]
    [InlineData("destruction")]
    public void A_killed_tween_stays_where_it_is_calls_nothing_and_frees_whoever_awaits_it(string killedBy)
    {
        var box = new SceneObject("Box").Transform;
        var tween = box.TweenScale(5, 1).Then(() => Assert.Fail("completed"));
        // Has no target, so only KillAll can end it along with the other.
        var bystander = Count();
        var waiting = Await(tween);
        _test.Run(0.2f);

        Action kill = killedBy switch
        {
            "handle" => tween.Kill,
            "target" => () => _test.World.Tweens.Kill(box),
            "all" => _test.World.Tweens.KillAll,
            _ => () => box.SceneObject.Destroy(),
        };
        kill();
        // One step lets the destruction and the awaiting flow take effect before the scale is
        // noted.
        _test.Step();
        var scale = box.LocalScale;
        _test.Run(0.2f);

        Assert.Equal(scale, box.LocalScale);
        Assert.True(waiting.HasSucceeded);
        Assert.Equal(killedBy != "all", bystander.IsRunning);

        static async Flow Await(Tween tween) => await tween;
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_completed_tween_is_at_once_where_its_last_pass_ends_and_calls_what_follows_once(
        bool backAndForth, float expected)
    {
        var completions = 0;
        var tween = Count().Delayed(0.5f).Repeated(2, backAndForth).Then(() => completions++);
        // Still within the delay, so Complete has to skip the delay and both passes. Running back,
        // the last pass ends at 0.
        _test.Run(0.2f);

        tween.Complete();
        Assert.Equal((expected, 1, false), (_value, completions, tween.IsRunning));
        tween.Complete();
        _test.Run(1);

        Assert.Equal((expected, 1), (_value, completions));
    }

    [Fact]
    public void A_failing_tween_ends_alone()
    {
        // Throws at its first update. The error is logged, and the tween started after it must
        // still reach its goal.
        _test.World.Tweens.Start(null, 1, _ => throw new InvalidOperationException("broken"));
        Count();

        _test.Run(1);

        _test.ExpectError("broken");
        Assert.Equal(1, _value);
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_jump() => Assert.All(Enum.GetValues<Ease>(), ease =>
        Assert.All(Enumerable.Range(0, 1000), i =>
            Assert.Equal(ease.Evaluate(i / 1000f), ease.Evaluate((i + 1) / 1000f), 0.01f)));

    /// <summary>
    /// Lasts one second and has no target, and unless a test sets another ease it uses the default.
    /// </summary>
    private Tween Count(float to = 1) => _test.World.Tweens.Value(null, 0, to, 1, value => _value = value);
}
