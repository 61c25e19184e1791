/*
 * Plays small clips on a Puppet and checks the posed values, the order of the events it hears and
 * the refusal of broken content. The tests that play a clip build their world through Playing,
 * which starts the clip as the template is instantiated; they then advance time and read the
 * Puppet or its child Arm. The returned world belongs to the test, which disposes it.
 */
using Redoubt.Engine.Animation;

namespace Redoubt.Engine.Tests.Animation;

public class ClipTests
{
    [Fact]
    public void A_clip_keys_poses_members_and_switches_and_ends_exactly_on_its_last_keys()
    {
        using var test = Playing("""
            length: 1
            smooth: false
            parts:
              .: { alpha: { 0: 0, 1: 0.8 }, Puppet.tint: { 0: "#000000", 1: "#FF0000" } }
              Arm: { rotation: { 0: 0, 1: [0, 300, 0] }, offset: { 0: 0, 1: [0, 2, 0] }, active: { 0: true, 0.9: false } }
            """, out var puppet);
        var arm = puppet.Transform.Find("Arm")!;
        // The first keys are posed before a frame has run; Puppet's own default alpha is 1.
        Assert.Equal(0, puppet.Alpha);

        test.Run(0.5f);
        Assert.Equal(0.4f, puppet.Alpha, 1e-4f);
        // Halfway to 300 degrees is 150, so the keyed angles are blended as numbers; the shortest
        // turn would stand at -30 here.
        Assert.Equal(0, Rotations.Angle(Rotations.Euler(0, 150, 0), arm.LocalRotation), 0.1f);
        Assert.True(arm.SceneObject.IsActive);

        test.Run(0.5f);
        Assert.False(puppet.GetComponent<ClipPlayer>()!.IsPlaying);
        // An offset is added to the position the Arm is authored at: (1, 0, 0) plus (0, 2, 0).
        Assert.Equal((0.8f, new Color(1, 0, 0), new Vector3(1, 2, 0)), (puppet.Alpha, puppet.Shown, arm.LocalPosition));
        Assert.False(arm.SceneObject.IsActive);
    }

    [Fact]
    public void A_loop_comes_round_to_its_first_key()
    {
        using var test = Playing(
            "{ length: 1, loop: true, smooth: false, parts: { .: { alpha: { 0: 0, 0.5: 1 } } } }", out var puppet);

        test.Run(1.9f);

        // At 1.9 s the second pass stands at 0.9. The blend from 1 at 0.5 back to the first key's
        // 0 at 1 gives (1 - 0.9) / 0.5 = 0.2.
        Assert.Equal(0.2f, puppet.Alpha, 1e-3f);
    }

    [Theory]
    [InlineData(0.3f, 0.1f, 30, 10)] // frames that end right on the loop's seam
    [InlineData(0.3f, 1 / 60f, 180, 10)]
    [InlineData(0.04f, 0.1f, 4, 10)] // several passes within one frame
    public void An_event_fires_once_per_pass_and_in_order(float length, float frameSeconds, int frames, int passes)
    {
        using var test = Playing($$"""
            length: {{length}}
            loop: true
            events: [ { at: 0, call: Say, text: a }, { at: 0.02, call: Say, text: b }, { at: {{length}}, call: Say, text: c } ]
            """, out var puppet);

        test.Step(frames, frameSeconds);

        // Each row covers ten passes, as in 30 * 0.1 / 0.3, and ends on a seam, where the eleventh
        // pass has already fired its "a".
        Assert.Equal(string.Concat(Enumerable.Repeat("abc", passes)) + "a", string.Concat(puppet.Heard));
    }

    [Fact]
    public void An_event_without_a_receiver_is_logged_and_switching_off_drops_the_rest()
    {
        using var test = Playing("""
            length: 0.1
            events:
              - { at: 0, call: Sing }
              - { at: 0.05, call: Note, text: x }
              - { at: 0.06, call: Vanish }
              - { at: 0.07, call: Say }
            """, out var puppet);

        test.Step(2, 0.1f);

        test.ExpectError("method 'Sing'");
        // Sing finds no method and is only logged. Vanish switches the object off at 0.06, so the
        // Say at 0.07 is not heard.
        Assert.Equal(["x at 0.05"], puppet.Heard);
    }

    [Theory]
    [InlineData("!Clip { length: 1, events: [ { at: 2, call: Say } ] }", "between 0 and the clip's length")]
    [InlineData("!Clip { length: 1, parts: { Arm: { scale: { 0: big } } } }", "KeyValue")]
    [InlineData("!AnimatorGraph { layers: [ { states: { A: {} }, transitions: [ { to: B, after: 1 } ] } ] }", "no state 'B'")]
    [InlineData("!AnimatorGraph { layers: [ { states: { A: {} }, transitions: [ { to: A, when: Go } ] } ] }", "parameter 'Go'")]
    public void Broken_content_is_refused_with_its_place(string yaml, string problem)
    {
        using var test = new TestWorld(("broken", yaml));

        var error = Assert.Throws<ContentException>(() => test.World.Catalog.Load("broken"));

        Assert.Contains(problem, error.Message);
        Assert.NotNull(error.Location);
    }

    private static TestWorld Playing(string clip, out Puppet puppet)
    {
        var test = new TestWorld(("clip", "!Clip\n" + clip), ("puppet", """
            components: [ !Puppet {}, !ClipPlayer { clip: clip, playWhenEnabled: true } ]
            children: { Arm: { position: [1, 0, 0] } }
            """));
        puppet = test.Instantiate("puppet").GetComponent<Puppet>()!;
        return test;
    }
}
