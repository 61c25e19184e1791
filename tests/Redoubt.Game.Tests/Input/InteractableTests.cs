/*
 * Drives a single interactable directly, without an input manager, and checks which events a press
 * raises, depending on its length, on where it ends and on whether the target is interactable at
 * the time.
 */
using Redoubt.Game.Input;

namespace Redoubt.Game.Tests.Input;

public class InteractableTests
{
    [Theory]
    [InlineData(8, true, "Up Click")]
    [InlineData(9, true, "Up")]
    [InlineData(2, false, "Up")]
    [InlineData(40, true, "Hold Up")]
    public void A_press_is_timed_in_real_seconds(int sixteenths, bool isOverlapped, string expected)
    {
        using var test = new TestWorld();
        // At a tenth of the speed, 40 frames of 1/16 second are 0.25 scaled seconds but 2.5 real
        // ones. Eight frames, 0.5 real seconds, still make a click, and nine do not.
        test.World.Clock.TimeScale = 0.1f;
        var target = new SceneObject("Target").AddComponent<Interactable>();
        List<string> heard = [];
        target.OnPointerHold += () => heard.Add("Hold");
        target.OnPointerDrag += () => heard.Add("Drag");
        target.OnPointerUp += () => heard.Add("Up");
        target.OnPointerClick += () => heard.Add("Click");

        target.PointerDown(default);
        test.Step(sixteenths, frameSeconds: 1 / 16f);
        target.PointerUp(default, isOverlapped);
        // The press is over by now, so this drag and the second up must stay unheard.
        target.PointerDrag(default);
        target.PointerUp(default, isOverlapped);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void An_up_that_comes_while_it_is_not_interactable_leaves_it_pressed()
    {
        using var test = new TestWorld();
        var target = new SceneObject("Target").AddComponent<Interactable>();
        var clicks = 0;
        target.OnPointerClick += () => clicks++;

        target.PointerDown(default);
        target.SetIsInteractable(false);
        test.Run(2);
        target.PointerUp(default, isOverlapped: true);
        Assert.Equal(0, clicks);

        // Neither the ignored up nor the time since the press has used it up, so the next up is a
        // click.
        target.SetIsInteractable(true);
        target.PointerUp(default, isOverlapped: true);
        Assert.Equal(1, clicks);
    }
}
