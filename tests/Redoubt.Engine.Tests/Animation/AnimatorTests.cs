/*
 * Drives an Animator through a small graph in a TestWorld and checks where its parts stand and
 * which calls it makes. Content holds the graphs, clips and objects; each test sets parameters,
 * steps the world, and then reads positions with PlaceOf and calls with Heard. The last test poses
 * a whole crowd twice, on one thread and on several, and compares the records.
 */
using Redoubt.Engine.Animation;
using Redoubt.Engine.Navigation;

namespace Redoubt.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// The first layer always counts, while the other two start at weight 0 and show nothing until
    /// a test raises it. Their states still run, which the tests of events and timing rely on.
    /// </summary>
    private const string Graph = """
        !AnimatorGraph
        parameters: { Speed: Float, Page Number: Int, Locked: Bool, Strike: Trigger }
        layers:
          - states:
              Move: { blend: Speed, clips: { 0: still, 1: far }, callbacks: [ !Herald move ] }
              Page: { clip: far, callbacks: [ !Herald page ] }
            transitions:
              - { to: Page, when: Page Number = 2 and not Locked, fade: 0.5 }
              - { to: Move, when: Page Number < 2, fade: 0.5 }
          - weight: 0
            mask: [ Torso ]
            states: { Ready: {}, Strike: strike }
            transitions:
              - { to: Strike, when: Strike, fade: 0.2 }
              - { from: Strike, to: Ready, after: 0.5, fade: 0.6 }
          - weight: 0
            states: { Waiting: still, Done: {} }
            transitions:
              - { from: Waiting, to: Done, after: 1, when: Locked }
        """;

    /// <summary>
    /// The clips hold constant positions, so a place tells the share of each: Leg is 0 in still, 8
    /// in far and 4 in strike. Arm rests at 2 and strike puts it at 4.
    /// </summary>
    private static readonly (string, string)[] Content =
    [
        ("graph", Graph),
        ("still", "!Clip { length: 1, loop: true, parts: { Leg: { position: { 0: 0 } } } }"),
        ("far", "!Clip { length: 1, loop: true, parts: { Leg: { position: { 0: 8 } } } }"),
        ("strike", """
            !Clip
            length: 1
            parts: { Arm: { position: { 0: 4 } }, Leg: { position: { 0: 4 } } }
            events: [ { at: 0.1, call: Say, text: swing }, { at: 0.9, call: Say, text: rest } ]
            """),
        ("puppet", """
            components: [ !Puppet {}, !Animator { graph: graph } ]
            children: { Leg: {}, Torso: { children: { Arm: { position: 2 } } } }
            """),
        ("wanderer graph", """
            !AnimatorGraph
            parameters: { Page Number: Int }
            layers:
              - states:
                  Roam: { clip: strike, randomStart: true }
                  Pace: { clip: far, randomStart: true }
                transitions:
                  - { to: Pace, when: Page Number = 1, fade: 0.3 }
                  - { to: Roam, when: Page Number = 0, fade: 0.1 }
            """),
        ("wanderer", """
            components: [ !Puppet {}, !Animator { graph: wanderer graph } ]
            children: { Leg: {}, Torso: { children: { Arm: { position: 2 } } } }
            """),
    ];

    private readonly TestWorld _test = new(Content);
    private readonly Animator _animator;

    public AnimatorTests() => _animator = _test.Instantiate("puppet").GetComponent<Animator>()!;

    /// <summary>
    /// The calls in order: "+" for a state entered, "-" for one left, and the plain text of a
    /// clip's events.
    /// </summary>
    private List<string> Heard => _animator.GetComponent<Puppet>()!.Heard;

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// Between the clips at 0 and 1 the place is in proportion, 0.25 * 8 = 2; a speed outside that
    /// range stops at the nearer clip.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 2)]
    [InlineData(3, 8)]
    public void A_blend_follows_its_parameter(float speed, float expected)
    {
        _animator.SetFloat("Speed", speed);
        _test.Step();

        Assert.Equal(expected, PlaceOf("Leg"));
    }

    [Fact]
    public void A_layer_moves_its_masked_parts_by_its_weight_and_then_leaves_them_to_code()
    {
        _animator.SetWeight(1, 0.5f);
        _animator.SetTrigger("Strike");
        _test.Run(0.3f);
        // The 0.2 s fade is over, so Arm goes half the way from 2 to 4. Strike moves Leg too, but
        // the mask holds only Torso and what is under it.
        Assert.Equal((3, 0), (PlaceOf("Arm"), PlaceOf("Leg")));

        // Strike is left after 0.5 s and faded out 0.6 s later. Ready has no clip, so Arm returns
        // to its rest and code can then move it.
        _test.Run(1);
        Assert.Equal(2, PlaceOf("Arm"));

        _animator.Transform.Find("Arm")!.LocalPosition = new Vector3(7);
        _test.Step();
        Assert.Equal(7, PlaceOf("Arm"));
    }

    /// <summary>
    /// Swing, at 0.1 s, falls in the 0.2 s fade in; rest, at 0.9 s, falls in the fade out from 0.5
    /// to 1.1 s. With frames of 0.1 s the events lie about on a frame's edge, where they could be
    /// missed or called twice.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void Events_fire_once_while_their_state_fades_in_and_out_even_on_a_hidden_layer(float frameSeconds)
    {
        _animator.SetTrigger("Strike");

        _test.Step((int)(3 / frameSeconds), frameSeconds);

        Assert.Equal(["+move", "swing", "rest"], Heard);
    }

    /// <summary>
    /// The transition to Strike names no state to come from, so it also leaves Strike itself. The
    /// first run has passed its swing at 0.1 s but is cut off before its rest, hence two swings and
    /// one rest.
    /// </summary>
    [Fact]
    public void A_trigger_starts_its_own_state_again()
    {
        _animator.SetTrigger("Strike");
        _test.Run(0.15f);
        _animator.SetTrigger("Strike");
        _test.Run(3);

        Assert.Equal(["+move", "swing", "swing", "rest"], Heard);
    }

    [Fact]
    public void A_transition_waits_for_all_its_tests_and_can_be_turned_back_without_a_jump()
    {
        _animator.SetInt("Page Number", 2);
        _animator.SetBool("Locked", true);
        _test.Run(1);
        Assert.Equal("Move", _animator.StateOf(0));

        _animator.SetBool("Locked", false);
        _test.Run(0.25f);
        // Half of the 0.5 s fade from 0 to 8.
        Assert.Equal(4, PlaceOf("Leg"), 1e-3f);

        _animator.SetInt("Page Number", 1);
        _test.Step();
        // Turning back starts from the mixed pose, so one frame may move Leg only a little from 4.
        Assert.Equal(4, PlaceOf("Leg"), 0.2f);
        Assert.True(_animator.IsInTransition(0));

        _test.Run(0.5f);
        Assert.Equal((0, false), (PlaceOf("Leg"), _animator.IsInTransition(0)));
        // Page is entered and left although its fade never finished.
        Assert.Equal(["+move", "-move", "+page", "-page", "+move"], Heard);
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1.5f)]
    public void A_transition_goes_as_soon_as_both_its_time_and_its_test_hold(float lockedAt)
    {
        var frames = 0;
        // The cap ends the loop if the transition never comes, and the range below then fails.
        for (; _animator.StateOf(2) == "Waiting" && frames < 200; frames++)
        {
            _animator.SetBool("Locked", frames * TestWorld.FrameSeconds >= lockedAt);
            _test.Step();
        }

        // The later of the two conditions decides: 1 s when locked at 0.5 s, and 1.5 s when locked
        // at 1.5 s.
        var expected = Math.Max(lockedAt, 1);
        Assert.InRange(frames * TestWorld.FrameSeconds, expected, expected + (2 * TestWorld.FrameSeconds));
    }

    [Fact]
    public void An_animator_that_is_switched_off_keeps_its_pose_and_comes_back_like_new()
    {
        _animator.SetWeight(1, 1);
        _animator.SetFloat("Speed", 1);
        // Starts at 0.2 of the clip, past the swing at 0.1, so no swing is heard from this run.
        _animator.Play("Strike", layer: 1, startShare: 0.2f);
        _test.Step();
        // Left pending on purpose: if it outlived the switch, a swing would be heard at the end.
        _animator.SetTrigger("Strike");

        _animator.IsEnabled = false;
        _test.Run(1);
        Assert.Equal((4, 8), (PlaceOf("Arm"), PlaceOf("Leg")));

        _animator.IsEnabled = true;
        // Read before any step, so enabling must itself restore the rest pose, with weight and
        // speed back at their first values.
        Assert.Equal((2, 0), (PlaceOf("Arm"), PlaceOf("Leg")));
        _test.Run(1);
        Assert.Equal(["+move", "+move"], Heard);
    }

    [Fact]
    public void Sampling_shows_a_pose_and_calls_nothing()
    {
        _animator.Sample(_animator.FindClip("strike")!, 0.5f);

        Assert.Equal((4, 4), (PlaceOf("Arm"), PlaceOf("Leg")));
        Assert.Empty(Heard);
    }

    [Fact]
    public void A_parameter_of_another_kind_is_an_error()
    {
        // The call returns normally, and the error is looked for in the world afterwards.
        _animator.SetBool("Speed", true);

        _test.ExpectError("no Bool parameter 'Speed'");
    }

    [Fact]
    public void A_crowd_posed_on_several_threads_moves_and_calls_as_it_does_on_one()
    {
        // The first run's limit is far above the crowd's 120, so it stays on one thread; the
        // second shares from a single animator on.
        Assert.Equal(Crowd(sharedFrom: int.MaxValue), Crowd(sharedFrom: 1));
    }

    /// <summary>
    /// What each of a crowd of walking animators heard and where it put its parts, frame by frame. The walkers step while
    /// the poses are worked out.
    /// </summary>
    private static List<string> Crowd(int sharedFrom)
    {
        using var test = new TestWorld(Content);
        test.World.Animations.SharedFrom = sharedFrom;
        new SceneObject("Field").AddComponent(new WalkableArea { Size = new(40) });
        var crowd = Enumerable.Range(0, 120)
            .Select(i => test.Instantiate(i % 2 == 0 ? "wanderer" : "puppet").GetComponent<Animator>()!)
            .ToList();
        for (var i = 0; i < crowd.Count; i++)
        {
            var (row, column) = (i / 12, i % 12);
            var start = new Vector3((3 * column) - 16, 0, (3 * row) - 14);
            crowd[i].Transform.Position = start;
            // Sends each walker 20 units across the middle, which stays on a field that reaches
            // from -20 to 20: a start at 1 goes to -19, and one at -2 to 18.
            var destination = start with { Z = start.Z > 0 ? start.Z - 20 : start.Z + 20 };
            crowd[i].SceneObject.AddComponent(new NavigationAgent()).Destination = destination;
        }

        var starts = crowd.Select(animator => animator.Transform.Position).ToList();

        var seen = new List<string>();
        for (var frame = 0; frame < 240; frame++)
        {
            for (var i = 0; i < crowd.Count; i++)
            {
                // The wanderers all turn at once, so that many draw their random starts in the same frame.
                var animator = crowd[i];
                // The page changes every 25 frames through 0, 1 and 2. Puppets are shifted by
                // their index, so they change at different times.
                animator.SetInt("Page Number", ((i % 2 == 0 ? frame : i + frame) / 25) % 3);
                if (i % 2 != 0)
                {
                    animator.SetFloat("Speed", (i * 7 % 11) / 10f);
                    // Climbs from 0 to 89 / 60, so weights above 1 are tried too.
                    animator.SetWeight(1, (frame % 90) / 60f);
                    animator.SetBool("Locked", (i + frame) % 50 < 10);
                    if ((i + frame) % 37 == 0)
                    {
                        animator.SetTrigger("Strike");
                    }
                }
            }

            test.Step();
            seen.AddRange(crowd.Select(animator =>
                $"{animator.Transform.Position} {animator.Transform.Find("Leg")!.LocalPosition} "
                + $"{animator.Transform.Find("Arm")!.LocalPosition}"));
        }

        // Two crowds that stood still would also match, so each walker must have come more than 3
        // units.
        Assert.All(crowd, animator =>
            Assert.True(Vector3.Distance(animator.Transform.Position, starts[crowd.IndexOf(animator)]) > 3));
        seen.AddRange(crowd.SelectMany(animator => animator.GetComponent<Puppet>()!.Heard));
        return seen;
    }

    private float PlaceOf(string part) => _animator.Transform.Find(part)!.LocalPosition.X;
}
