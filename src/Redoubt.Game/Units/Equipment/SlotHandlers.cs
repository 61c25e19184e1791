using Redoubt.Game.Economy.Equipment;

namespace Redoubt.Game.Units.Equipment;

/// <summary>Follows the armour slot.</summary>
public sealed class ArmorAttributeHandler : GarmentAttributeHandler
{
    protected override void HandleEnabled() => Initialize<ArmorAttribute>();
}

/// <summary>Follows the helmet slot.</summary>
public sealed class HelmetAttributeHandler : GarmentAttributeHandler
{
    protected override void HandleEnabled() => Initialize<HelmetAttribute>();
}

/// <summary>Follows the main weapon slot.</summary>
public sealed class MainWeaponHandler : WeaponAttributeHandler
{
    protected override void HandleEnabled() => Initialize<MainWeaponAttribute>();
}

/// <summary>Follows the primary weapon slot.</summary>
public sealed class PrimaryWeaponHandler : WeaponAttributeHandler
{
    protected override void HandleEnabled() => Initialize<PrimaryWeaponAttribute>();
}

/// <summary>Follows the secondary weapon slot.</summary>
public sealed class SecondaryWeaponHandler : WeaponAttributeHandler
{
    protected override void HandleEnabled() => Initialize<SecondaryWeaponAttribute>();
}
