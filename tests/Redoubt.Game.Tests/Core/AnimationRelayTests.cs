/*
 * Runs a one-second clip on a child object and checks the two routes by which its events reach the
 * parent. ReceiveEvent goes to the code subscribers of AnimatorEventsListener, and InvokeEvent
 * runs the authored calls that AnimationEventsContainer holds at the given index.
 */
using Redoubt.Game.Core.Animations;

namespace Redoubt.Game.Tests.Core;

public class AnimationRelayTests
{
    [Fact]
    public void A_clip_reaches_subscribers_and_authored_callbacks_through_the_relays_above_it()
    {
        using var test = new TestWorld(("case", """
            components:
              - !AnimatorEventsListener
              - !AnimationEventsContainer { animationEvents: [ [], [ { target: Lid, call: SetActive, with: false } ] ] }
            children:
              Lid:
                components:
                  - !ClipPlayer
                    playWhenEnabled: true
                    clip:
                      length: 1
                      events: [ { at: 0.5, call: ReceiveEvent, text: Explode }, { at: 1, call: InvokeEvent, index: 1 } ]
            """));
        var listener = test.Instantiate("case").GetComponent<AnimatorEventsListener>()!;
        List<string> heard = [];
        listener.OnEventReceived += heard.Add;
        // Both handlers write to one list, which therefore also fixes their order: OnEvent comes
        // before OnEventReceived.
        listener.OnEvent += clipEvent => heard.Add($"at {clipEvent.At}");

        test.Run(1);

        Assert.Equal(["at 0.5", "Explode"], heard);
        // Index 1 picks the second authored list, whose call switches Lid off; the list at index 0
        // is empty.
        Assert.False(listener.Transform.Find("Lid")!.SceneObject.IsActive);
    }
}
