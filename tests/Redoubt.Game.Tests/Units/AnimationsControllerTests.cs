/*
 * Checks AnimationsController on a small animator with a door layer and a second layer of weight
 * 0. The weight tests set a goal with SetWeight and step the world to watch the blend. The
 * callback test flips the Open parameter and records the events that a marked state raises, in
 * their order.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Tests.Units;

public sealed class AnimationsControllerTests : IDisposable
{
    private readonly TestWorld _test = new(("door", """
        components:
          - !Animator
            graph:
              parameters: { Open: Bool }
              layers:
                - states: { Shut: {}, Open: { callbacks: [ !AnimationBehaviour door ] } }
                  transitions: [ { to: Open, when: Open, fade: 0.5 }, { to: Shut, when: not Open, fade: 0.5 } ]
                - { weight: 0, states: { Idle: {} } }
          - !AnimationsController { animator: . }
        """));

    private readonly AnimationsController _controller;

    public AnimationsControllerTests() => _controller = _test.Instantiate("door").GetComponent<AnimationsController>()!;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// A blend moves by 5 per second, so going from 0 to 1 takes 0.2 seconds. At 0.1 per frame that
    /// is 0.5 and then 1; at 60 frames per second it is 12 frames, and the thirteenth leaves room
    /// for rounding and shows that the goal is not overshot.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 13)]
    [InlineData(0.1f, 2)]
    public void A_blend_leaves_the_old_weight_within_a_frame_and_ends_exactly_on_its_goal(float frameSeconds, int frames)
    {
        _controller.SetWeight(1, 1);
        // SetWeight itself changes nothing yet; the first frame does.
        Assert.Equal(0, _controller.LayerWeightValue(1));

        _test.Step(1, frameSeconds);
        Assert.Equal(5 * frameSeconds, _controller.LayerWeightValue(1), 1e-5f);

        _test.Step(frames - 1, frameSeconds);
        Assert.Equal(1, _controller.LayerWeightValue(1));
    }

    [Fact]
    public void Of_two_blends_on_a_layer_the_newer_has_the_last_word()
    {
        _controller.SetWeight(1, 1);
        _test.Step();
        // The first blend is still under way here. Half a second is longer than either blend
        // needs, so a survivor of the first would show in the result.
        _controller.SetWeight(1, 0);
        _test.Run(0.5f);

        Assert.Equal(0, _controller.LayerWeightValue(1));
    }

    [Theory]
    [InlineData(1, "start enter door, finish enter door, start exit door, finish exit door")]
    [InlineData(0.2f, "start enter door, start exit door, finish exit door")]
    public void A_marked_state_finishes_entering_only_if_it_is_not_left_first(float secondsOpen, string expected)
    {
        List<string> heard = [];
        // Construct is called by hand with a resolver that runs ready actions at once and throws
        // if a service is asked for.
        _controller.Construct(new NoServices());
        _controller.OnAnimationStartEnter += id => heard.Add($"start enter {id}");
        _controller.OnAnimationFinishEnter += id => heard.Add($"finish enter {id}");
        _controller.OnAnimationStartExit += id => heard.Add($"start exit {id}");
        _controller.OnAnimationFinishExit += id => heard.Add($"finish exit {id}");

        _controller.SetValue("Open", true);
        _test.Run(secondsOpen);
        _controller.SetValue("Open", false);
        _test.Run(1);

        Assert.Equal(expected, string.Join(", ", heard));
    }

    private sealed class NoServices : IResolver
    {
        public T Resolve<T>()
            where T : class => throw new NotSupportedException();

        public void WhenReady(Action action) => action();

        public void Inject(object target)
        {
        }
    }
}
