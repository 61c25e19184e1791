/*
 * Plays out whole fights in an Arena and checks how they end. Each test puts units down, sets
 * their health with Fill to decide who must win, and lets the game run until a condition holds or
 * the time given is up. What is asserted after a RunUntil therefore describes the moment the
 * condition came true. The last test runs a large battle and has an IdleWatch look at each ally
 * whenever the end condition is asked.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units;
using Redoubt.Game.Units.States.Fighting;

namespace Redoubt.Game.Tests.Units.Behaviour;

public sealed class FightTests
{
    /// <summary>
    /// Health amounts, not damage. Unbeatable also serves as a mark: a unit filled to it has been
    /// hit as soon as its value is lower.
    /// </summary>
    private const int Unbeatable = 1_000_000;
    private const int Frail = 60;

    /// <summary>
    /// Plan coordinates, x and z. The two points are 2 apart in x and 10 in z, so about 10.2 in
    /// all.
    /// </summary>
    private static readonly Vector2 Post = new(1, -11);
    private static readonly Vector2 Landing = new(-1, -21);

    public static MatrixTheoryData<string, string> Pairs => new(Arena.Allies, Arena.Enemies);

    // The guard never leaves his beat, so he beats nobody.
    public static MatrixTheoryData<string, string> PairsThatFightBack => new(Arena.Allies, Arena.Enemies.Except(["enemy-guard"]));

    [Theory]
    [MemberData(nameof(Pairs))]
    public void A_stronger_ally_kills_the_enemy_earns_its_energy_and_goes_on_to_the_main_target(string allyKind, string enemyKind)
    {
        using var arena = new Arena();
        var (ally, enemy) = (arena.Put(allyKind, Landing), arena.Put(enemyKind, Post));
        ally.Health().Fill(Unbeatable);
        enemy.Health().Fill(Frail);
        arena.MainTarget.Health().Fill(Frail);
        // Added up before the fight, because the kill changes the balance that is read here. The
        // later check is exact, so the reward must be paid by the time the wait for the death
        // returns, and nothing else may pay in.
        var expectedEnergy = arena.Energy + enemy.RequireAttribute<CharacteristicsTag, EnergyRewardAttribute>().Value;

        arena.Game.RunUntil(enemy.IsDead, seconds: 70);
        Assert.Equal(expectedEnergy, arena.Energy);

        arena.Game.RunUntil(arena.MainTarget.IsDead, seconds: 60);
    }

    [Theory]
    [MemberData(nameof(PairsThatFightBack))]
    public void A_stronger_enemy_kills_the_ally_and_goes_back_to_its_post(string allyKind, string enemyKind)
    {
        using var arena = new Arena();
        var (ally, enemy) = (arena.Put(allyKind, Landing), arena.Put(enemyKind, Post));
        ally.Health().Fill(Frail);
        enemy.Health().Fill(Unbeatable);

        arena.Game.RunUntil(ally.IsDead, seconds: 40);
        // The enemy has to walk back first, so its distance from the post is measured only once it
        // is idle again.
        arena.Game.RunUntil(() => enemy.State() == nameof(IdleState), seconds: 10);

        Assert.InRange(Vector2.Distance(enemy.Transform.Position.ToPlan(), Post), 0, 0.1f);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(180)]
    public void An_ally_left_at_the_foot_of_the_main_target_facing_away_turns_on_it(float yaw)
    {
        using var arena = new Arena();
        arena.Game.Step();
        // The start is looked up on the navigation surface, so the ally stands where it can walk.
        // A point must lie within 2 of the given place; without one, reading Value throws.
        var foot = arena.Game.World.Navigation.FindNearestPoint(new Vector3(-0.5f, 0, -1.5f), range: 2)!.Value;
        var ally = arena.Put("infantry", foot.ToPlan());
        ally.Transform.Rotate(new Vector3(0, yaw, 0));
        arena.MainTarget.Health().Fill(Frail);

        arena.Game.RunUntil(arena.MainTarget.IsDead, seconds: 20);
    }

    [Fact]
    public void A_commando_draws_the_weapon_for_each_enemy_and_leaves_no_gun_lying_about()
    {
        using var arena = new Arena();
        var commando = arena.Put("commando", Landing);
        commando.Health().Fill(Unbeatable);
        // Collects the guns seen over the four rounds. Two rounds use a rifleman, so a single
        // entry at the end means that the same gun was drawn both times.
        HashSet<Device> guns = [];

        for (var i = 0; i < 4; i++)
        {
            var enemy = arena.Put(i % 2 == 0 ? "enemy-guard" : "enemy-rifleman", Around(i));
            commando.TurnOn(enemy);
            enemy.Health().Fill(Unbeatable);
            // Both halves matter: the enemy has lost health, so the weapon has struck, and the
            // commando is still in its attack state, so the device read next is the one in use.
            arena.Game.RunUntil(() => enemy.Health().Value < Unbeatable && commando.State() == nameof(VariableAttackState));
            var device = commando.GetHeldDevice()!;
            var isGun = device.RequireAttribute<ParametersTag, ItemAttribute>().Value == "Carbine";
            Assert.Equal(enemy.SceneObject.Name == "Enemy Rifleman", isGun);
            guns.UnionWith(isGun ? [device] : []);
            // With so much health the enemy would outlast the round, so it is killed to free the
            // commando for the next.
            enemy.Kill();
        }

        Assert.Single(guns);

        // Steps of 0.7 radians round a circle of radius 18. For i = 0 this gives about (11.6,
        // -13.8), for i = 3 about (6.0, 17.0), so the commando has to go a different way each
        // time.
        static Vector2 Around(int i) => new Vector2(MathF.Sin((i + 1) * 0.7f), -MathF.Cos((i + 1) * 0.7f)) * 18;
    }

    [Fact]
    public void A_tank_with_its_target_in_range_behind_a_wall_drives_round_before_it_fires()
    {
        using var arena = new Arena();
        var (tank, enemy) = (arena.Put("tank", new(0, -18)), arena.Put("enemy-tank", new(0, -12)));
        arena.Game.Instantiate("wall", new Vector3(0, 0, -15));
        tank.TurnOn(enemy);

        // Tank, wall and enemy stand in line at x = 0. The wait ends with the shot, so the X
        // checked next is where the tank fired from; near 0 it would still be behind the wall.
        arena.Game.RunUntil(tank.HasEffect<ShootEffectAttribute>, seconds: 8);

        Assert.True(MathF.Abs(tank.Transform.Position.X) > 1.5f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void In_a_battle_of_all_kinds_among_walls_no_ally_stands_idle(int seed)
    {
        using var arena = new Arena(seed);
        var random = arena.Game.World.Random;
        for (var i = 0; i < 5; i++)
        {
            // Five walls within 7 of (0, -12), each turned by up to 50 degrees either way. The
            // places come from the world's own random source, which the seed is meant to fix.
            var place = (random.InsideUnitCircle() * 7) + new Vector2(0, -12);
            arena.Game.Instantiate("wall", place.FromPlan()).Transform.EulerAngles = new Vector3(0, random.Range(-50f, 50f), 0);
        }

        for (var i = 0; i < 15; i++)
        {
            arena.Put(Arena.Enemies[i % 5], new Vector2(((i % 5) - 2) * 3.5f, -4 - (i / 5 * 3)));
        }

        arena.MainTarget.Health().Fill(2500);
        // Three rows of ten, 1.6 apart, at z -17, -18.5 and -20. Taking i modulo 13 before 5
        // shifts the order of kinds from row to row. ToList puts the units down once, before the
        // battle runs.
        var watches = Enumerable.Range(0, 30)
            .Select(i => arena.Put(Arena.Allies[i % 13 % 5], new Vector2(((i % 10) - 4.5f) * 1.6f, -17 - (i / 10 * 1.5f))))
            .Select(ally => new IdleWatch(ally))
            .ToList();

        arena.Game.RunUntil(
            () =>
            {
                watches.ForEach(watch => watch.Check());
                return arena.MainTarget.IsDead();
            },
            seconds: 90);
    }

    /// <summary>Fails when a living unit has neither got anywhere nor attacked for a while.</summary>
    private sealed class IdleWatch(Unit unit)
    {
        // Long enough to queue at a gap between two walls.
        private const float LongestPause = 10;

        /// <summary>
        /// Both fields start at zero. The allies begin far more than 1 from the origin, so the
        /// first Check sets them to the unit's real place and time.
        /// </summary>
        private Vector3 _place;
        private double _since;

        public void Check()
        {
            var now = unit.World.Clock.Time;
            // Distance is taken from the last marked place, not from the last check, so slow but
            // steady walking counts as progress. Death also renews the mark, so a dead unit is not
            // reported.
            if (unit.IsDead() || unit.HasEffect<AttackEffectAttribute>() || Vector3.Distance(_place, unit.Transform.Position) > 1)
            {
                (_place, _since) = (unit.Transform.Position, now);
            }

            if (now - _since > LongestPause)
            {
                Assert.Fail($"{unit} is stuck at {_place} in {unit.State()}, against {unit.Target()}.");
            }
        }
    }
}
