using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units.Characters;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Swaps a unit between its melee device and its primary weapon, by the character type of its enemy.</summary>
/// <param name="enemyTypesToDevice">
/// An entry that names any item means the primary weapon; an empty one, the melee device.
/// </param>
public sealed class WeaponChoice(
    Fighter unit,
    IReadOnlyDictionary<string, WeaponAttribute> enemyTypesToDevice,
    Device meleeDevice,
    AssetsManager assets,
    ItemsManager items)
{
    private WeaponAttribute? _choice;

    /// <summary>An enemy of a type that is not in the table is met with the last choice.</summary>
    public void ArmAgainst(ICombatTarget target)
    {
        if (target.Attributable.GetAttribute<CharacteristicsTag, CharacterAttribute>()?.Value is not { } type)
        {
            return;
        }

        _choice = enemyTypesToDevice.GetValueOrDefault(type) ?? _choice;
        if (_choice is null)
        {
            return;
        }

        if (string.IsNullOrEmpty(_choice.Value))
        {
            Hold(meleeDevice);
        }
        else
        {
            DrawPrimaryWeapon().Forget();
        }
    }

    /// <summary>When the weapon cannot be made, the unit keeps what it holds.</summary>
    private async Flow DrawPrimaryWeapon()
    {
        var id = unit.Holder.GetAttribute<EquipmentsTag, PrimaryWeaponAttribute>()?.Value;
        if (id is null || id == unit.Device?.GetAttribute<ParametersTag, ItemAttribute>()?.Value
            || items.GetItemData(id)?.GetAttribute<StaticsTag, DeviceContractAttribute>() is not { } source)
        {
            return;
        }

        if (await assets.GetAsset(source.Contract) is { } weapon)
        {
            assets.EnqueueContract(source.Contract);
            Hold(weapon);
        }
    }

    private void Hold(Device device)
    {
        var replaced = unit.Device;
        unit.Device = device;
        if (replaced != device && replaced != meleeDevice)
        {
            replaced?.Release();
        }
    }
}
