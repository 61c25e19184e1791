/*
 * Fires weapons on a FiringRange and reads the outcome from health, targets and effect markers. A
 * test places targets, arms a shooter with a named device and adds UseEffectAttribute to the
 * shooter to request a shot; Game.Run then gives the flight, reload or blast time to happen. Two
 * tests swap in a SlowProvider before arming, so that the bullet arrives some frames after the
 * request. xUnit creates the class anew for each test, so no test sees the range of another.
 */
using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices.Handling;
using Redoubt.Game.Combat.Projectiles;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Assets.Providers;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Combat;

public sealed class WeaponTests : IDisposable
{
    private readonly FiringRange _range = new();

    private TestGame Game => _range.Game;

    public void Dispose() => _range.Dispose();

    [Fact]
    public void A_bullet_hits_only_the_first_in_its_way_and_turns_him_on_the_shooter()
    {
        var (near, far) = (_range.Place(z: 5), _range.Place(z: 5.1f));
        // The shooter aims at the far unit, with the near one 0.1 in front of it, so a hit on the
        // near one comes from the bullet's path and not from the aim.
        var (shooter, rifle) = _range.Arm("rifle", far);

        shooter.AddEffect<UseEffectAttribute>();
        // The second request comes while the first shot is under way and must not add another: the
        // near unit loses rifle.Damage once.
        shooter.AddEffect<UseEffectAttribute>();
        Assert.True(shooter.HasEffect<ShootEffectAttribute>());
        Game.Run(1);

        Assert.Equal((100 - rifle.Damage, 100), (near.Health.Value, far.Health.Value));
        Assert.Same(shooter.AsTarget, near.Target);
        Assert.False(shooter.HasEffect<ShootEffectAttribute>() || rifle.HasEffect<ShootEffectAttribute>());
    }

    [Fact]
    public void The_last_shot_asks_for_a_reload_and_nothing_fires_until_that_is_over()
    {
        var target = _range.Place(z: 5);
        var (shooter, rifle) = _range.Arm("rifle", target);
        // With one round left, the next shot empties the magazine, and that puts
        // ReloadRequiredAttribute on the rifle.
        rifle.Magazine.SetValue(1);

        shooter.AddEffect<UseEffectAttribute>();
        Assert.True(rifle.HasEffect<ReloadRequiredAttribute>());
        Game.Run(1);
        // This request comes while the reload is still owed, so it must not fire. The health check
        // at the end proves it: two requests, one hit.
        shooter.AddEffect<UseEffectAttribute>();
        shooter.AddEffect<RefreshEffectAttribute>();
        Game.Run(0.5f);
        Assert.True(shooter.HasEffect<ReloadEffectAttribute>());
        Game.RunUntil(() => !shooter.HasEffect<ReloadEffectAttribute>(), seconds: 3);

        Assert.Equal(100 - rifle.Damage, target.Health.Value);
        Assert.Equal(rifle.Magazine.MaxValue, rifle.Magazine.Value);
        Assert.False(rifle.HasEffect<ReloadRequiredAttribute>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Revival_fills_the_magazine_and_leaves_the_reload_that_the_last_shot_asked_for(bool isHandlerEnabled)
    {
        var (shooter, rifle) = _range.Arm("rifle", _range.Place(z: 5));
        rifle.Magazine.SetValue(1);
        shooter.AddEffect<UseEffectAttribute>();
        Game.Run(1);

        shooter.AddEffect<DeathAttribute>();
        // The handler is switched between death and revival, so the revival runs once with it and
        // once without it, and the result must be the same.
        shooter.GetComponent<DeviceAttributeHandler>()!.IsEnabled = isHandlerEnabled;
        shooter.RemoveEffect<DeathAttribute>();

        Assert.Equal(rifle.Magazine.MaxValue, rifle.Magazine.Value);
        Assert.True(rifle.HasEffect<ReloadRequiredAttribute>());
    }

    [Fact]
    public void A_shot_without_a_target_costs_no_round()
    {
        var (shooter, rifle) = _range.Arm("rifle", target: null);

        shooter.AddEffect<UseEffectAttribute>();

        // The round is spent by a shot, not by the request for one, so the magazine is still at
        // its maximum.
        Assert.Equal(rifle.Magazine.MaxValue, rifle.Magazine.Value);
    }

    [Fact]
    public void A_shot_whose_device_is_put_away_while_the_bullet_is_being_made_returns_the_bullet()
    {
        var slow = new SlowProvider();
        // The replacement service opens a gap of some frames between the request and the bullet,
        // in which the test can act.
        Game.Get<AssetsManager>().Construct(new AssetsService([slow]));
        var target = _range.Place(z: 5);
        var (shooter, rifle) = _range.Arm("rifle", target);

        shooter.AddEffect<UseEffectAttribute>();
        // No frame has run since the request, so the bullet is still on its way when the shooter
        // loses the device. It is made all the same and must end up inactive, the state in which a
        // pooled instance can be handed out again.
        shooter.RequireAttribute<VariablesTag, DeviceAttribute>().SetValue(null);
        Game.Run(1);

        Assert.False(Assert.IsType<Projectile>(slow.Made).SceneObject.IsActiveSelf);
        Assert.Equal(100, target.Health.Value);
        Assert.False(shooter.HasEffect<ShootEffectAttribute>() || rifle.HasEffect<ShootEffectAttribute>());
    }

    [Fact]
    public void A_bullet_that_comes_out_in_mid_frame_starts_its_trail_on_the_next_frame()
    {
        var slow = new SlowProvider();
        Game.Get<AssetsManager>().Construct(new AssetsService([slow]));
        var (shooter, _) = _range.Arm("rifle", _range.Place(z: 30));

        shooter.AddEffect<UseEffectAttribute>();
        // The run stops as soon as the bullet exists, so the trail is inspected before the bullet
        // has had a full frame of its own.
        Game.RunUntil(() => slow.Made is not null, seconds: 1);
        var trail = Assert.IsType<Projectile>(slow.Made).GetComponent<TrailRenderer>()!;
        Assert.False(trail.IsEnabled || trail.Emitting);
        Game.Step();

        Assert.True(trail.IsEnabled && trail.Emitting);
    }

    [Fact]
    public void A_grenade_clears_whoever_is_in_between_and_hits_each_in_its_blast_once_on_every_throw()
    {
        // The throw is aimed at the second unit. The first stands in the way, the third is close
        // enough for the blast and the fourth, at x 4, is outside it.
        Unit[] units = [_range.Place(z: 3), _range.Place(z: 7), _range.Place(x: 1.2f, z: 7), _range.Place(x: 4, z: 7)];
        var (thrower, grenade) = _range.Arm("grenade", units[1]);

        for (var throws = 1; throws <= 2; throws++)
        {
            // Without a fresh stock the second throw could fail for lack of a grenade. It is there
            // to show that hits of the first throw are not remembered: the same units must be hit
            // again.
            grenade.Restock();
            thrower.AddEffect<UseEffectAttribute>();
            Game.Run(2);

            // Lost health divided by the damage of one hit gives the number of hits, so after the
            // second throw the list reads 0, 2, 2, 0.
            Assert.Equal([0, throws, throws, 0], units.Select(unit => (100 - unit.Health.Value) / grenade.Damage));
        }
    }

    [Fact]
    public void A_melee_weapon_that_changes_hands_credits_its_present_owner()
    {
        var victim = _range.Place(z: 1.2f);
        var (first, shovel) = _range.Arm("shovel", victim);
        first.AddEffect<UseEffectAttribute>();
        Game.Run(1);

        var second = _range.Place("ally");
        shovel.Release();
        FiringRange.Hand(shovel, second);
        // The first owner's reference is cleared after the handover, so for a moment both units
        // refer to the shovel. Clearing it must not disturb the new owner, whose swing follows.
        first.RequireAttribute<VariablesTag, DeviceAttribute>().SetValue(null);
        second.AddEffect<UseEffectAttribute>();
        Game.Run(1);

        // One swing by each owner has landed, and the victim now targets the one who struck last.
        Assert.Equal(100 - (2 * shovel.Damage), victim.Health.Value);
        Assert.Same(second.AsTarget, victim.Target);
    }

    /// <summary>Takes a few frames over what the catalog's provider does at once.</summary>
    private sealed class SlowProvider : IAssetsProvider
    {
        private readonly CatalogInstantiateProvider _provider = new();

        public object? Made { get; private set; }

        public Type AssetsContractType => _provider.AssetsContractType;

        public async Flow<T?> ProvideAsset<T>(IAssetsContract contract, Transform? container, Action<float>? progressCallback)
            where T : class
        {
            await Wait.Frames(3);
            // Made is set after the inner provider has finished, so a value other than null tells
            // a test that the instance exists. The assignment has the type object, hence the cast
            // back to T.
            return (T?)(Made = await _provider.ProvideAsset<T>(contract, container, progressCallback));
        }

        public void ReleaseAsset(IAssetsContract contract) => _provider.ReleaseAsset(contract);
    }
}
