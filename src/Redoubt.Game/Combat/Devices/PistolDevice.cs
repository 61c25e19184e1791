using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>A weapon that fires only when loaded and idle, and asks for a reload with its last shot.</summary>
public sealed class PistolDevice : RangedWeaponDevice
{
    public override void Use()
    {
        var magazine = this.RequireAttribute<CharacteristicsTag, MagazineCapacityAttribute>();
        if (magazine.Value == 0 || this.HasEffect<ShootEffectAttribute>() || this.HasEffect<ReloadEffectAttribute>())
        {
            return;
        }

        // The shoot handler has counted the shot by the time this returns.
        base.Use();
        if (magazine.Value == 0)
        {
            this.AddEffect<ReloadRequiredAttribute>();
        }
    }

    public override void Refresh()
    {
        this.RemoveEffect<ReloadRequiredAttribute>();
        base.Refresh();
    }
}
