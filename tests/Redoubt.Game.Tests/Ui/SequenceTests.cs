/*
 * Checks that UiAnimationsController runs its list of behaviours in order, each one holding up the
 * next until it is done. One test steps through a full sequence with clicks and a clip, the other
 * puts a failing behaviour first.
 */
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Tests.Ui;

public sealed class SequenceTests
{
    [Fact]
    public void Each_step_waits_for_the_one_before_and_a_click_counts_only_while_it_is_waited_for()
    {
        using var world = new InterfaceWorld(("show", """
            components:
              - !Button
              - !ClipPlayer { clip: { length: 0.5, parts: { Lamp: { scale: { 0: 0, 0.5: 2 } } } } }
              - !UiAnimationsController
                - !PrepareElementsBehaviour { skaledElements: [ Lamp ], enabledElements: [ Lamp, Door ] }
                - !DelayBehaviour 1
                - !WaitClickBehaviour .
                - !AnimationElementEbabledBehaviour { animationElement: Lamp, isEnebled: true }
                - !AnimationPlayBehaviour { animation: ., isWaitEnding: true }
                - !EventPlayBehaviour [ { target: Door, call: SetActive, with: true } ]
            children: { Lamp: {}, Door: {} }
            """));
        var show = world.Instantiate("show");
        var (button, lamp, door) = (show.GetComponent<Button>()!, show.Transform.Find("Lamp")!, show.Transform.Find("Door")!);

        // The second round shows that switching the object off and on starts the sequence over,
        // with Lamp and Door hidden again.
        for (var run = 0; run < 2; run++)
        {
            // This click comes before the one-second delay is over and must be lost, so the lamp
            // is still off two seconds later.
            button.PointerClick(default);
            world.Run(2);
            Assert.Equal((false, Vector3.Zero), (lamp.SceneObject.IsActive, lamp.LocalScale));

            button.PointerClick(default);
            // The clip lasts 0.5 seconds and is waited for, so the door is still shut at 0.4 and
            // open at 0.6.
            world.Run(0.4f);
            Assert.Equal((true, false), (lamp.SceneObject.IsActive, door.SceneObject.IsActive));
            world.Run(0.2f);
            Assert.True(door.SceneObject.IsActive);

            show.SetActive(false);
            show.SetActive(true);
        }
    }

    [Fact]
    public void A_failing_step_is_logged_and_ends_the_run()
    {
        using var world = new InterfaceWorld(("show", """
            components:
              - !UiAnimationsController [ ShopSpawnCaseBehaviour, !PrepareElementsBehaviour { enabledElements: [ . ] } ]
            """));

        var show = world.Instantiate("show");
        world.Step(2);

        world.ExpectError("not implemented");
        // The second step would have switched off the object itself, so its being active proves
        // that the run ended at the first.
        Assert.True(show.IsActive);
    }
}
