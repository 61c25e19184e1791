using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>A device that shoots and reloads whenever it is told to.</summary>
public abstract class RangedWeaponDevice : UsableDevice
{
    public override void Use() => this.BeginAction<ShootEffectAttribute>();

    public override void Refresh() => this.BeginAction<ReloadEffectAttribute>();

    public override void Deactivate()
    {
        Owner?.RemoveEffect<ShootEffectAttribute>();
        Owner?.RemoveEffect<ReloadEffectAttribute>();
        base.Deactivate();
    }
}

/// <summary>A weapon that never runs dry, and so never asks for a reload.</summary>
public sealed class RifleDevice : RangedWeaponDevice;
