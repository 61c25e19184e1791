using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>What a unit has in its hands.</summary>
public static class HeldDeviceExtensions
{
    /// <summary>The held device; none when it has been destroyed.</summary>
    public static Device? GetHeldDevice(this IAttributable unit) =>
        unit.GetAttribute<VariablesTag, DeviceAttribute>()?.Value.OrNone();
}
