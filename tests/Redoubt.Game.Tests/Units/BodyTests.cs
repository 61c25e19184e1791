/*
 * Checks the real body templates from the content folder: the blows their attack clips report, the
 * tank's death and the fall of a ragdoll. Make puts a BlowCounter beside a body's Animator, and
 * the tests then set triggers, run the world and compare counts or positions. The bounds on time
 * and height are tied to the clips and physics in that content, so a change there can fail these
 * tests without any change in code.
 */
using Redoubt.Engine.Animation;
using Redoubt.Engine.Physics;
using Redoubt.Game.Units.Ragdolls;

namespace Redoubt.Game.Tests.Units;

/// <summary>Stands in for the handler that an attack clip reports its blow to.</summary>
public sealed class BlowCounter : Component
{
    public int Blows { get; private set; }

    /// <summary>
    /// Called by name from the clips, so renaming it would leave the counter at zero.
    /// </summary>
    public void TriggerRemoveDelayAttribute() => Blows++;
}

public sealed class BodyTests : IDisposable
{
    private readonly TestWorld _test = new(TestWorld.ContentOf(Repository.Content));

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData("infantry", "Attack")]
    [InlineData("rifleman", "Shoot")]
    [InlineData("grenadier", "Throw")]
    [InlineData("tank", "Shoot")]
    [InlineData("commando", "Attack")]
    [InlineData("commando", "Shoot")]
    [InlineData("commando", "Throw")]
    [InlineData("enemy-officer", "Shoot")]
    public void Every_attack_reports_exactly_one_blow_however_soon_the_next_follows(string body, string trigger)
    {
        var (animator, counter) = Make(body);

        for (var attack = 1; attack <= 10; attack++)
        {
            animator.SetTrigger(trigger);
            _test.RunUntil(() => counter.Blows >= attack, seconds: 0.4f);
            // Waits 1, 2, 3 or 0 more steps in turn, so the next trigger falls at different points
            // of the clip's end. The exact comparison then catches a blow reported twice, which
            // the wait for "at least" would let pass.
            _test.Step(attack % 4);
            Assert.Equal(attack, counter.Blows);
        }
    }

    [Theory]
    [InlineData("commando")]
    [InlineData("enemy-officer")]
    public void A_universal_unit_is_let_through_an_attack_that_fired_no_trigger(string body)
    {
        var (_, counter) = Make(body);

        // No trigger is set, yet one blow has to come, so that whoever waits for it is not held
        // up.
        _test.Run(0.5f);

        Assert.Equal(1, counter.Blows);
    }

    [Fact]
    public void A_tank_throws_its_turret_the_same_way_in_every_life()
    {
        var (animator, _) = Make("tank");
        var (gun, turret) = (animator.Transform.Find("Gun")!, animator.Transform.Find("LooseTurret")!);

        for (var life = 0; life < 3; life++)
        {
            _test.Run(0.5f);
            Assert.True(gun.SceneObject.IsActive && !turret.SceneObject.IsActive);

            animator.SetTrigger("Die");
            _test.Run(0.7f);
            Assert.False(gun.SceneObject.IsActive);
            Assert.InRange(turret.Position.Y, 3, 4);

            _test.Run(2);
            // Switching the body off and on begins the next life. The gun must then be back and
            // the loose turret hidden, which the start of the loop checks.
            animator.SceneObject.SetActive(false);
            animator.SceneObject.SetActive(true);
        }
    }

    [Theory]
    [InlineData("run")]
    [InlineData("swing")]
    [InlineData("throw")]
    [InlineData("reload")]
    public void A_soldier_shot_at_any_moment_of_an_action_soon_lies_flat_where_he_stood(string action)
    {
        // The box is 2 high and centred 1 below the origin, so its top lies at height 0.
        new SceneObject("Ground").AddComponent(new BoxCollider { Size = new Vector3(100, 2, 100), Center = -Vectors.Up });
        var heads = Enumerable.Range(0, 8).Select(moment =>
        {
            var animator = _test.Instantiate("templates/bodies/commando").GetComponent<Animator>()!;
            var clip = animator.FindClip(action)!;
            // Poses the body at one of eight even moments, from the start of the clip to seven
            // eighths of it, just before the hit.
            animator.Sample(clip, clip.Length * moment / 8);
            animator.GetComponent<RagdollController>()!.Hit(Vectors.Up * 1.5f, -Vectors.Forward, force: 10, radius: 0).Forget();
            // The heads are kept because their height tells lying from standing. ToList below
            // makes and hits all eight bodies before the world runs; left lazy, they would be made
            // only by the checks.
            return animator.Transform.Find("Head")!;
        }).ToList();

        _test.Run(1.3f);

        Assert.All(heads, head => Assert.InRange(head.Position.Y, 0.1f, 0.65f));
        Assert.All(heads, head => Assert.InRange(head.Position.Length(), 0, 3));
    }

    private (Animator Animator, BlowCounter Counter) Make(string body)
    {
        var made = _test.Instantiate($"templates/bodies/{body}");
        return (made.GetComponent<Animator>()!, made.AddComponent<BlowCounter>());
    }
}
