/*
 * Loads the device of the weapon in the followed slot, parents it to the container and publishes
 * it in the holder's DeviceAttribute, where the unit's states find it. Equip puts the old device
 * away, Fetch awaits the new one, and Mount attaches it. PutAway raises _latestRequest, so a load
 * that ends after a newer change or a disable is given back. A device that other code writes into
 * the same attribute is adopted if its item id matches the slot.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Units.Equipment;

/// <summary>Puts the device of a slot's weapon in the unit's hand, and gives it the damage of the unit's card.</summary>
public abstract class WeaponAttributeHandler : EquipmentAttributeHandler
{
    /// <summary>The hand, or the gun mount.</summary>
    [Authored] private SceneObject _weaponContainer = null!;

    private AssetsManager _assetsManager = null!;
    private UpgradeManager _upgradeManager = null!;
    private Device? _weaponObject;
    private int _latestRequest;

    private DeviceAttribute Held => Attributable.RequireAttribute<VariablesTag, DeviceAttribute>();

    [Inject]
    public void Construct(AssetsManager assetsManager, UpgradeManager upgradeManager)
    {
        _assetsManager = assetsManager;
        _upgradeManager = upgradeManager;
    }

    public override void Activate()
    {
        base.Activate();
        _weaponContainer.SetActive(true);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        _weaponContainer.SetActive(false);
    }

    protected override void HandleCreated() => Held.OnValueChanged += AdoptDrawnWeapon;

    protected override void HandleDisabled() => PutAway();

    protected override void Equip(ItemData? item)
    {
        PutAway();
        if (item?.GetAttribute<StaticsTag, DeviceContractAttribute>()?.Contract is { } contract)
        {
            Fetch(contract).Forget();
        }
    }

    private async Flow Fetch(CatalogInstantiateContract<Device> contract)
    {
        // PutAway has just raised the counter. If a first load reads 1 and a second change raises
        // it to 2, the first device arrives to find 1 against 2 and is released.
        var request = _latestRequest;
        var device = await _assetsManager.GetAsset(contract);
        _assetsManager.EnqueueContract(contract);
        if (request != _latestRequest)
        {
            device?.Release();
        }
        else if (device is not null)
        {
            // Mounted before it is published: SetValue triggers AdoptDrawnWeapon, which leaves the
            // device alone only because it already is _weaponObject.
            Mount(device);
            Held.SetValue(device);
        }
    }

    /// <summary>A commando draws its gun from the pool by itself. That one belongs in the hand too.</summary>
    private void AdoptDrawnWeapon(Device? device)
    {
        var itemId = device?.GetAttribute<ParametersTag, ItemAttribute>()?.Value;
        if (device is not null && device != _weaponObject && itemId is not null && itemId == Slot?.Value)
        {
            // Comes before Mount, which overwrites the reference to the old device.
            _weaponObject?.Release();
            Mount(device);
        }
    }

    private void Mount(Device device)
    {
        _weaponObject = device;
        device.OnReleased += Forget;
        device.Transform.SetParent(_weaponContainer.Transform, keepWorldPose: false);
        device.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        // A holder without an IdAttribute leaves the device's damage as it is.
        if (Attributable.GetAttribute<StaticsTag, IdAttribute>() is { } cardId)
        {
            SetUpDamageValueForAllyUnits(device, cardId.Value);
        }
    }

    private void SetUpDamageValueForAllyUnits(Device device, string cardId)
    {
        var stats = _upgradeManager.GetCurrentInfo(cardId)
            ?? throw new InvalidOperationException($"The card '{cardId}' has no stats for its level.");
        device.RequireAttribute<CharacteristicsTag, DamageAttribute>().Fill(stats.Damage);
    }

    private void PutAway()
    {
        _latestRequest++;
        if (_weaponObject.OrNone() is not { } device)
        {
            return;
        }

        // The pool may hand the device to another unit at any moment, so this one must not go on pointing at it.
        if (Held.Value == device)
        {
            Held.SetValue(null);
        }

        device.Release();
    }

    private void Forget(IAssetInstance device)
    {
        // Unsubscribes so that a later release, when a pooled device may serve another unit, does
        // not clear this handler's field.
        device.OnReleased -= Forget;
        _weaponObject = null;
    }
}
