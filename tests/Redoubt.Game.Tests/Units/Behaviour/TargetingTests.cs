/*
 * Checks whom scouts and sentries pick as a target, when they look again and when they let go.
 * Units are put on a DrillGround around the origin, the game is stepped or run for a set time, and
 * the chosen target is read back. Scouts are expected to choose within one step, sentries only on
 * their half-second scan, so the sentry tests depend on exact run times. xUnit makes a new
 * instance for each case, so no units carry over.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Units.Behaviour;

public sealed class TargetingTests : IDisposable
{
    private readonly DrillGround _ground = new();

    public void Dispose() => _ground.Dispose();

    /// <summary>
    /// At 10.2 the foe's centre is past the detection radius of 10, although its capsule of radius
    /// 0.45 reaches in to 9.75. The two cases behind differ only in whether the foe has the scout
    /// as its target.
    /// </summary>
    [Theory]
    [InlineData("ahead", 0, 0, 5, false, true)]
    [InlineData("out of range", 0, 0, 10.2f, false, false)]
    [InlineData("high above", 0, 1, 5, false, false)]
    [InlineData("beside", 5, 0, 0.2f, true, false)]
    [InlineData("behind and idle", 0, 0, -5, false, false)]
    [InlineData("behind and fighting", 0, 0, -5, true, true)]
    public void An_ally_takes_an_enemy_by_where_it_stands(string where, float x, float y, float z, bool isFighting, bool isTaken)
    {
        var (scout, foe) = (_ground.Put("scout", 0, 0), _ground.Put("foe", x, z));
        // Put places on the ground only, so the height is set here.
        foe.Transform.Position = new Vector3(x, y, z);
        foe.TurnOn(isFighting ? scout : null);

        _ground.Game.Step();

        Assert.True(isTaken == (scout.Target() == foe), where);
    }

    [Fact]
    public void Priority_beats_nearness_unless_a_wall_hides_it_and_a_death_brings_the_next_target_at_once()
    {
        var scout = _ground.Put("scout", 0, 0);
        // Distances from the scout are about 2.8, 5.8 and 8.5, so the general is the farthest and
        // wins by priority alone. The second general, at 7, stands behind the wall.
        var (near, far, general) = (_ground.Put("foe", 2, 2), _ground.Put("foe", 5, 3), _ground.Put("general", -6, 6));
        _ground.Put("general", 0, 7);
        _ground.Game.Instantiate("wall", new Vector3(0, 0, 5));

        _ground.Game.Step();
        Assert.Same(general, scout.Target());

        general.Kill();
        // No step comes between the death and this check: the new choice is made within Kill. It
        // falls on the near foe, as the other general is still hidden.
        Assert.Same(near, scout.Target());

        near.Kill();
        Assert.Same(far, scout.Target());
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_unit_with_three_opponents_round_it_is_left_to_them(int opponents, bool isTaken)
    {
        var sentry = _ground.Put("sentry", 0, 5);
        for (var i = 0; i < opponents; i++)
        {
            // They stand at x -1, 0 and 1, between 1.2 and 1.6 from the sentry and so inside the
            // radius of 2 for counting opponents.
            _ground.Put("friend", i - 1, 6.2f);
        }

        // Longer than the counting rate of 0.2, so the opponents are counted before the scout
        // arrives and chooses.
        _ground.Game.Run(0.3f);
        var scout = _ground.Put("scout", 0, 0);
        _ground.Game.Step();

        Assert.Equal(isTaken, scout.Target() == sentry);
    }

    [Fact]
    public void An_enemy_scans_at_its_own_rate_and_takes_nobody_while_the_nearest_turns_its_back()
    {
        var sentry = _ground.Put("sentry", 0, 0);
        var nearest = _ground.Put("friend", 0, 4);
        // Turned by 200 degrees, this friend roughly faces the sentry, but it is farther away. The
        // sentry still takes nobody, because the nearest looks the other way.
        _ground.Put("friend", 5, 5, yaw: 200);

        _ground.Game.Run(0.6f);
        Assert.Null(sentry.Target());

        AssertNextScanComesAfter(sentry, nearest, 0.3f);
    }

    [Fact]
    public void An_enemy_that_drops_a_dead_target_it_was_handed_counts_that_scan_as_its_turn()
    {
        var sentry = _ground.Put("sentry", 0, 0);
        var (nearest, handed) = (_ground.Put("friend", 0, 4), _ground.Put("friend", 0, -20));
        sentry.TurnOn(handed);
        _ground.Game.Run(0.6f);

        handed.Kill();
        _ground.Game.Step();
        Assert.Null(sentry.Target());

        // Dropping the target at about 0.6 restarts the half second, so the next scan is due at
        // about 1.1. On the old rhythm it would come at 1.0, inside the quiet time.
        AssertNextScanComesAfter(sentry, nearest, 0.4f);
    }

    [Fact]
    public void An_ally_turned_by_a_hit_ignores_the_death_of_its_old_target_and_drops_the_attacker_when_that_dies()
    {
        var scout = _ground.Put("scout", 0, 0);
        var (first, second, attacker) = (_ground.Put("foe", 0, 3), _ground.Put("foe", 4, 4), _ground.Put("foe", 0, -20));
        _ground.Game.Step();
        Assert.Same(first, scout.Target());

        scout.TurnOn(attacker);
        first.Kill();
        _ground.Game.Step();
        Assert.Same(attacker, scout.Target());

        attacker.Kill();
        _ground.Game.Step();
        Assert.Same(second, scout.Target());

        // With the effect gone, the second Kill meets a unit no longer marked as dead. The scout
        // must not react, since its target is another by now.
        first.RemoveEffect<DeathAttribute>();
        first.Kill();
        Assert.Same(second, scout.Target());
    }

    [Fact]
    public void An_ally_woken_with_a_target_that_died_meanwhile_looks_for_another()
    {
        var scout = _ground.Put("scout", 0, 0);
        var (first, second) = (_ground.Put("foe", 0, 3), _ground.Put("foe", 4, 4));
        scout.SceneObject.SetActive(false);
        first.Kill();
        _ground.Game.Step();

        scout.TurnOn(first);
        scout.SceneObject.SetActive(true);
        _ground.Game.Step();

        Assert.Same(second, scout.Target());
    }

    [Fact]
    public void Clearing_a_target_that_was_destroyed_is_told()
    {
        var (scout, foe) = (_ground.Put("scout", 0, 0), _ground.Put("foe", 0, 3));
        // Switched off so that the scout does not change its target itself; the listener below
        // then hears only the test's own call.
        scout.SceneObject.SetActive(false);
        scout.TurnOn(foe);
        foe.SceneObject.Destroy();
        _ground.Game.Step();

        var target = scout.RequireAttribute<VariablesTag, CombatTargetAttribute>();
        var told = 0;
        target.OnValueChanged += _ => told++;
        target.SetValue(null);

        Assert.Equal((1, null), (told, target.Value));
    }

    /// <summary>Turns the nearest to face the sentry, which takes it only with its next scan, after the quiet time.</summary>
    private void AssertNextScanComesAfter(Unit sentry, Unit nearest, float quietSeconds)
    {
        // The nearest stands on the +z side of the sentry, so 180 degrees turns it to face the
        // origin.
        nearest.Transform.EulerAngles = new Vector3(0, 180, 0);
        _ground.Game.Run(quietSeconds);
        Assert.Null(sentry.Target());

        _ground.Game.Run(0.2f);
        Assert.Same(nearest, sentry.Target());
    }
}
