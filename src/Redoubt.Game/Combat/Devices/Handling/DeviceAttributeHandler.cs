using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Combat.Devices.Handling;

/// <summary>Puts a unit's old device away and takes the new one up, and refills the magazine when the unit is revived.</summary>
public sealed class DeviceAttributeHandler : AttributeHandler
{
    private Device? _activeDevice;

    // For life rather than while enabled: a unit may be revived before it is switched on.
    protected override void HandleCreated() =>
        Attributable.OnAttributeRemoved += AttributeSubscriptions.OnlyEffect<DeathAttribute>(Refill);

    protected override void HandleEnabled()
    {
        this.WhenValueChanged(Attributable.RequireAttribute<VariablesTag, DeviceAttribute>(), HandleAttributeAdding);
        var device = Attributable.GetHeldDevice();
        device?.RemoveEffect<ShootEffectAttribute>();
        if (device != _activeDevice || device?.Owner != Attributable)
        {
            HandleAttributeAdding(device);
        }
    }

    private void HandleAttributeAdding(Device? device)
    {
        // The old one may have gone through the pool into other hands since.
        if (_activeDevice.Exists() && _activeDevice.Owner == Attributable)
        {
            _activeDevice.Deactivate();
        }

        _activeDevice = device;
        device?.Activate(Attributable);
    }

    // The magazine only: a reload that the last shot asked for is still owed, and the first attack pays it.
    private void Refill() => Attributable.GetHeldDevice()?.GetAttribute<CharacteristicsTag, MagazineCapacityAttribute>()?.Fill();
}
