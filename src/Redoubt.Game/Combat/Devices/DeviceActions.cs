using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>An action under way is one marker in two places: on the device and on whoever holds it.</summary>
internal static class DeviceActions
{
    public static IAttributable? GetOwner(this IAttributable device) =>
        device.GetAttribute<VariablesTag, OwnerAttribute>()?.Value;

    public static void BeginAction<T>(this IAttributable device)
        where T : class, IAttribute, new()
    {
        device.AddEffect<T>();
        device.GetOwner()?.AddEffect<T>();
    }

    public static void EndAction<T>(this IAttributable device)
        where T : class, IAttribute
    {
        device.RemoveEffect<T>();
        device.GetOwner()?.RemoveEffect<T>();
    }

    /// <summary>The game time at which an attack that starts now lets the next one begin.</summary>
    public static double AttackEndTime(this IAttributable device, Clock clock) =>
        clock.Time + device.RequireAttribute<CharacteristicsTag, AttackRateAttribute>().Value;
}
