/*
 * Compares the item of the device in hand with the unit's primary and then secondary weapon, and
 * falls back to the combat layer. The base class asks on entry alone, so a weapon changed
 * mid-stance keeps the old layer until the state is entered again.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>The stance of a unit with several weapons: each has its own animation layer.</summary>
public sealed class UniversalCombatState(Fighter unit) : CombatState(unit)
{
    protected override int StanceLayer()
    {
        var held = Unit.Device?.GetAttribute<ParametersTag, ItemAttribute>()?.Value;
        if (held == Unit.Holder.GetAttribute<EquipmentsTag, PrimaryWeaponAttribute>()?.Value)
        {
            return UnitLayers.PrimaryWeapon;
        }

        return held == Unit.Holder.GetAttribute<EquipmentsTag, SecondaryWeaponAttribute>()?.Value
            ? UnitLayers.SecondaryWeapon
            : UnitLayers.Combat;
    }
}
