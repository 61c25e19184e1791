/*
 * Runs particle emitters and trails through simulated time and checks how many particles or points
 * they have, where these are and when an effect switches itself off. Each test loads one small
 * YAML object into a `TestWorld`. Time passes only through `Step` and `Run`, so the moments
 * checked follow from the delays and lifetimes in the YAML.
 */
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Engine.Tests.Visuals;

public sealed class EffectTests
{
    /// <summary>
    /// The burst gives 5 and the rate 41 * 0.5 = 20.5, of which 20 are whole, so 25 in all.
    /// Emission ends at 0.25 + 0.5 = 0.75 seconds, within the one second that both rates simulate,
    /// and a lifetime of 9 lets no particle die before the count.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(144)]
    public void An_emitter_throws_the_same_number_at_any_frame_rate_and_leaves_the_rules_their_luck(int framesPerSecond)
    {
        using var untouched = new TestWorld();
        using var test = new TestWorld(("smoke", """
            components:
              - !ParticleEmitter { playOnEnable: true, delay: 0.25, burst: 5, rate: 41, duration: 0.5, lifetime: 9 }
            """));
        var emitter = test.Instantiate("smoke").GetComponent<ParticleEmitter>()!;

        test.Step(framesPerSecond, 1f / framesPerSecond);

        Assert.Equal(25, emitter.ParticleCount);
        // Both worlds must yield the same next number. A particle that drew from the world's
        // random source would shift the sequence that the rules use.
        Assert.Equal(untouched.World.Random.NextFloat(), test.World.Random.NextFloat());
    }

    [Fact]
    public void An_effect_switches_itself_off_when_its_last_child_has_played_out_and_can_be_used_again()
    {
        // The parent's own particles are gone after 0.1 seconds, but the child starts at 0.5 and
        // its particles may live until 0.5 + 0.5 = 1. The object must therefore be on at 0.9 and
        // off at 1.1.
        using var test = new TestWorld(("blast", """
            components: [ !ParticleEmitter { burst: 3, lifetime: 0.1, deactivateWhenDone: true } ]
            children: { Smoke: { components: [ !ParticleEmitter { delay: 0.5, burst: 3, lifetime: 0.2..0.5 } ] } }
            """));
        var blast = test.Instantiate("blast");

        // The second round shows that an effect that switched itself off can be activated and
        // played anew.
        for (var use = 0; use < 2; use++)
        {
            blast.SetActive(true);
            // These two seconds pass before `Play`, so the marks at 0.9 and 1.1 count from the
            // play and not from the activation.
            test.Run(2);
            blast.GetComponent<ParticleEmitter>()!.Play();
            test.Run(0.9f);
            Assert.True(blast.IsActive);
            test.Run(0.2f);
            Assert.False(blast.IsActive);
        }
    }

    [Fact]
    public void An_effect_that_is_cleared_switches_itself_off_in_the_next_frame()
    {
        using var test = new TestWorld(
            ("flash", "components: [ !ParticleEmitter { burst: 3, lifetime: 5, deactivateWhenDone: true } ]"));
        var flash = test.Instantiate("flash");
        var emitter = flash.GetComponent<ParticleEmitter>()!;
        emitter.Play();
        test.Run(0.1f);
        Assert.True(flash.IsActive);

        // The particles would have lived for 5 seconds, so only the clearing can end the effect
        // this soon.
        emitter.Clear();
        test.Run(0.02f);

        Assert.False(flash.IsActive);
    }

    [Fact]
    public void Debris_comes_to_rest_on_the_floor()
    {
        using var test = new TestWorld(("chip", """
            components:
              - !ParticleEmitter { playOnEnable: true, burst: 1, lifetime: 3, speed: 5, spread: 45, gravity: 10, floor: 0 }
            """));
        var emitter = test.Instantiate("chip").GetComponent<ParticleEmitter>()!;

        test.Run(2);

        Assert.True(emitter.TryGetParticle(0, out var chip));
        Assert.Equal(0, chip.Position.Y, 0.02f);
        // Thrown at 45 degrees with speed 5 under gravity 10, the chip lands after about 0.71
        // seconds at 5 * 5 / 10 = 2.5. Two seconds have passed, so one that slid on or fell
        // through would be farther away or lower.
        Assert.Equal(2.5f, chip.Position.Flat().Length(), 0.02f);
    }

    [Fact]
    public void An_emitter_without_colours_is_refused_with_its_place()
    {
        using var test = new TestWorld(("puff", """
            components:
              - !ParticleEmitter { playOnEnable: true, burst: 1, colors: [] }
            """));

        var error = Assert.Throws<ContentException>(() => test.Instantiate("puff"));

        Assert.StartsWith("puff.yaml:2:5: an emitter needs at least one colour", error.Message);
    }

    [Fact]
    public void A_trail_is_as_long_as_its_duration_and_does_not_follow_a_pooled_object_into_its_next_use()
    {
        using var test = new TestWorld(("bullet", "components: [ !TrailRenderer { duration: 0.25 } ]"));
        var trail = test.Instantiate("bullet").GetComponent<TrailRenderer>()!;
        for (var frame = 0; frame < 10; frame++)
        {
            trail.Transform.Position += Vectors.Forward;
            test.Step(1, 0.1f);
        }

        // Point 0 is the newest. At 10 units a second, 0.25 seconds reach back 2.5 units to 7.5,
        // which lies between two frames, so the tail has to be cut within a segment and not at a
        // recorded point.
        Assert.Equal(10, trail.PointAt(0).Z);
        Assert.Equal(7.5f, trail.PointAt(trail.PointCount - 1).Z, 0.01f);

        // Switching off and on is how a pooled object is used again. Old points left over would
        // draw a streak from its last place to its next.
        trail.SceneObject.SetActive(false);
        trail.SceneObject.SetActive(true);
        Assert.Equal(0, trail.PointCount);
    }
}
