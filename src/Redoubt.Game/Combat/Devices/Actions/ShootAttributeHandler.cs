/*
 * Reacts to the shoot marker on a device by spending a round, fetching a projectile, loading it
 * with damage and flight data, and launching it. The marker stays on until the attack rate has
 * passed, and that is what keeps PistolDevice from firing again. Fetching the projectile is
 * asynchronous, so owner and target are read afresh afterwards. Construct must have run before the
 * first shot, since it supplies the projectile contract.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals.Particles;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Combat.Projectiles;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Devices.Actions;

/// <summary>
/// Carries out a shot: sends a projectile at the owner's target, then holds the device until its attack rate is up.
/// </summary>
public sealed class ShootAttributeHandler : AttributeHandler
{
    /// <summary>The muzzle flash. It is left in the world, so that recoil does not drag it along.</summary>
    [Authored] private ParticleEmitter? _shootEffect;

    private AssetsManager _assetsManager = null!;
    private CatalogInstantiateContract<Projectile> _projectileContract = null!;

    private ICombatTarget? Target => Attributable.GetOwner()?.GetAttribute<VariablesTag, CombatTargetAttribute>()?.Value;

    [Inject]
    public void Construct(ItemsManager itemsManager, AssetsManager assetsManager)
    {
        _assetsManager = assetsManager;
        var itemId = Attributable.RequireAttribute<ParametersTag, ItemAttribute>().Value;
        var item = itemsManager.GetItemData(itemId)
            ?? throw new InvalidOperationException($"{this} is the unknown item '{itemId}'.");
        _projectileContract = item.RequireAttribute<StaticsTag, ProjectileContractAttribute>().Contract;
    }

    protected override void HandleEnabled() => this.WhenEffectAdded<ShootEffectAttribute>(Attributable, () => Shoot().Forget());

    private async Flow Shoot()
    {
        // Nothing to shoot at: the marker stays, and the unit's next state clears it.
        if (Target is null)
        {
            return;
        }

        // Taken before the fetch, so loading counts towards the attack rate: with a rate of 0.5 at
        // time 10, a fetch that ends at 10.2 leaves 0.3 to wait.
        var endTime = Attributable.AttackEndTime(Clock);
        var muzzle = Attributable.RequireAttribute<ParametersTag, SpawnPointAttribute>().Value ?? Transform;
        // Must stay ahead of the first await, because PistolDevice.Use reads the magazine as soon
        // as the marker is added.
        Attributable.GetAttribute<CharacteristicsTag, MagazineCapacityAttribute>()?.DecreaseValue(1);
        var projectile = await _assetsManager.GetAsset(_projectileContract, muzzle)
            ?? throw new InvalidOperationException($"{this} got no projectile.");
        _assetsManager.EnqueueContract(_projectileContract);

        projectile.Transform.SetParent(null);
        // The device may have been put away during the fetch, which clears its owner. The
        // projectile is then given back, but the round stays spent.
        if (Attributable.GetOwner() is null)
        {
            projectile.Release();
        }
        else
        {
            SetupProjectile(projectile, muzzle);
            // Comes after the setup, so that damage, target and path are already in place.
            projectile.Initialize(Attributable.RequireAttribute<VariablesTag, OwnerAttribute>());
            PlayShootEffect(muzzle);
        }

        if (Clock.Time < endTime)
        {
            await Wait.Seconds((float)(endTime - Clock.Time));
        }

        // Looks up the owner only now; if the device was put away, just its own marker is left to
        // remove.
        Attributable.EndAction<ShootEffectAttribute>();
    }

    private void SetupProjectile(Projectile projectile, Transform muzzle)
    {
        var start = muzzle.Position;
        projectile.Transform.Position = start;
        projectile.Transform.Rotation = muzzle.Rotation;
        projectile.Transform.LocalScale = Vector3.One;

        // The target may have vanished during the fetch; end position and direction then fall back
        // to the zero vector.
        var target = Target;
        var end = target?.CenterPosition;
        var damage = Attributable.RequireAttribute<CharacteristicsTag, DamageAttribute>().Value;
        projectile.EnsureAttribute<CharacteristicsTag, DamageAttribute>().Fill(damage);
        projectile.EnsureAttribute<CharacteristicsTag, BonusMovementSpeedAttribute>().SetValue(0);
        projectile.EnsureAttribute<VariablesTag, CombatTargetAttribute>().SetValue(target);
        projectile.EnsureAttribute<VariablesTag, StartPositionAttribute>().SetValue(start);
        projectile.EnsureAttribute<VariablesTag, EndPositionAttribute>().SetValue(end ?? default);
        // Not normalised: from (1, 0, 0) to (4, 0, 0) it is (3, 0, 0).
        projectile.EnsureAttribute<VariablesTag, MovementDirectionAttribute>().SetValue(end - start ?? default);
    }

    private void PlayShootEffect(Transform muzzle) => _shootEffect.PlayInWorld(muzzle.Position, muzzle.Rotation);
}
