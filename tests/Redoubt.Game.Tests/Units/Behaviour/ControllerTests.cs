/*
 * Checks the state machines of guards, patrols and allies by the state names and effects they
 * show. Units are placed on a DrillGround and given targets with TurnOn. Most tests of shooting
 * start from Engage, which stops as soon as the ally is in ShootingState, and then call EndWindUp
 * to decide when the shot would leave. What happens between those two calls, such as a death or a
 * lost target, is what is tested.
 */
using Redoubt.Engine.Navigation;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Tests.Units.Behaviour;

public sealed class ControllerTests : IDisposable
{
    private readonly DrillGround _ground = new(("patrol", """
        children:
          Guard:
            extends: foe
            components:
              - !MeleeEnemyController
                attributable: .
                animationsController: .
                isPatrolling: true
                patrolPoints: [ /A, /B, /C ]
          A: { position: [3, 0, 0] }
          B: { position: [3, 0, 3] }
          C: { position: [0, 0, 3] }
        """));

    private TestGame Game => _ground.Game;

    public void Dispose() => _ground.Dispose();

    [Fact]
    public void A_guard_closes_in_settles_into_an_obstacle_and_then_goes_home_to_face_the_way_it_did()
    {
        var (guard, intruder) = (_ground.Put("guard", 0, 0, yaw: 90), _ground.Put("friend", 0, -10));
        Game.Step();
        guard.TurnOn(intruder);

        Game.RunUntil(() => guard.State() == nameof(ShootingState), seconds: 3);
        Game.RunUntil(() => guard.GetComponent<CarvingObstacle>()!.IsEnabled, seconds: 1);
        // Agent and obstacle take turns: once the guard stands and carves, its agent is off. It
        // has stopped a little over 3 units short of the intruder at -10.
        Assert.False(guard.GetComponent<NavigationAgent>()!.IsEnabled);
        Assert.InRange(guard.Transform.Position.Z, -6.8f, -6.5f);

        guard.TurnOn(null);
        // The attack under way is brought to its end, after which the guard can walk home and turn
        // back to its yaw of 90.
        EndWindUp(guard);
        Game.RunUntil(() => guard.State() == nameof(IdleState), seconds: 3);
        Game.Run(1);
        Assert.InRange(guard.Transform.Position.Length(), 0, 0.1f);
        Assert.Equal(90, guard.Transform.EulerAngles.Y, 1f);
    }

    /// <summary>
    /// The frame times range from short to long, because a walker covers more ground per long frame
    /// and must still notice each point that it reaches.
    /// </summary>
    [Theory]
    [InlineData(1 / 144f)]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void A_patrol_walks_its_round_again_and_again_and_minds_nobody(float frameSeconds)
    {
        var guard = Game.Instantiate("patrol").GetComponentInChildren<Unit>()!;
        guard.TurnOn(_ground.Put("friend", -3, 0));
        // The first aim, A, is set in this step, before anyone listens. The list heard below
        // therefore starts with B at (3, 3), then C, A, B and C.
        Game.Step();
        List<Vector2> aims = [];
        guard.RequireAttribute<CharacteristicsTag, PatrolPointAttribute>().OnValueChanged += point => aims.Add(point.ToPlan());

        Game.Step((int)(10 / frameSeconds), frameSeconds);

        Assert.Equal([new(3, 3), new(0, 3), new(3, 0), new(3, 3), new(0, 3)], aims.Take(5));
    }

    [Theory]
    [InlineData("rifleman")]
    [InlineData("tank")]
    public void A_shot_whose_target_is_gone_at_the_last_moment_does_not_jam_the_gun(string kind)
    {
        var (ally, foe) = Engage(kind);

        ally.TurnOn(null);
        EndWindUp(ally);
        ally.TurnOn(foe);

        // A new wind-up proves that the lost shot left nothing behind that keeps the gun busy.
        Game.RunUntil(() => ally.HasEffect<AnimationDelayEffectAttribute>(), seconds: 1);
    }

    [Fact]
    public void No_shot_is_fired_at_one_who_died_during_the_wind_up()
    {
        var (ally, foe) = Engage("rifleman");

        foe.Kill();
        EndWindUp(ally);
        // The effect is checked before any step is run, so the end of the wind-up itself must
        // refuse the shot. The ally leaves ShootingState in the step after.
        Assert.False(ally.HasEffect<ShootEffectAttribute>());

        Game.Step();
        Assert.Equal(nameof(CombatState), ally.State());
    }

    [Fact]
    public void An_empty_gun_is_reloaded_and_not_fired_until_that_is_done()
    {
        var (ally, _) = Engage("rifleman");
        var gun = ally.GetHeldDevice()!;
        EndWindUp(ally);
        // The gun is marked as empty before its shot ends, so the end of the shot already finds a
        // reload due.
        gun.AddEffect<ReloadRequiredAttribute>();
        gun.RemoveEffect<ShootEffectAttribute>();

        Game.Run(1);
        Assert.True(gun.HasEffect<ReloadEffectAttribute>());
        Assert.False(ally.HasEffect<AnimationDelayEffectAttribute>());

        // The test ends the reload itself, and one step later the next wind-up has begun.
        gun.RemoveEffect<ReloadEffectAttribute>();
        Game.Step();
        Assert.True(ally.HasEffect<AnimationDelayEffectAttribute>());
    }

    [Fact]
    public void Death_freezes_the_machine_and_revival_starts_it_over_deaf_to_the_old_attack()
    {
        var (ally, _) = Engage("rifleman");

        ally.Kill();
        // Without a target a living ally would leave ShootingState, so staying in it for a second
        // shows that the machine stands still.
        ally.TurnOn(null);
        Game.Run(1);
        Assert.Equal(nameof(ShootingState), ally.State());

        // Taking the death effect away is the revival. The old wind-up ends right after it and
        // must not fire, and the machine is back in its running state without a step in between.
        ally.RemoveEffect<DeathAttribute>();
        EndWindUp(ally);
        Assert.Equal(nameof(RunToMainTargetState), ally.State());
        Assert.False(ally.HasEffect<ShootEffectAttribute>());
    }

    [Fact]
    public void An_ally_runs_at_the_main_target_and_cheers_on_the_spot_when_it_falls()
    {
        var ally = _ground.Put("rifleman", 0, 0);
        Game.Run(2);

        _ground.Level.MainTarget.Kill();
        Game.Run(2);

        Assert.Equal(nameof(VictoryState), ally.State());
        // The distance is that of the first two seconds, at about 4 units per second; the two
        // seconds after the fall add next to nothing.
        Assert.InRange(ally.Transform.Position.Z, 7, 8.5f);
    }

    /// <summary>
    /// Removes the effect that marks the wind-up, which is the moment at which a shot is fired or
    /// dropped.
    /// </summary>
    private static void EndWindUp(Unit unit) => unit.RemoveEffect<AnimationDelayEffectAttribute>();

    private (Unit Ally, Unit Foe) Engage(string kind)
    {
        // The foe is placed 3 units ahead, near enough for the ally to be in ShootingState within
        // a second.
        var (ally, foe) = (_ground.Put(kind, 0, 0), _ground.Put("foe", 0, 3));
        ally.TurnOn(foe);
        Game.RunUntil(() => ally.State() == nameof(ShootingState), seconds: 1);
        return (ally, foe);
    }
}
