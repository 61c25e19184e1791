using Redoubt.Engine.Storage;

namespace Redoubt.Game.Analytics.Sdk;

/// <summary>The latest value of each type of attribution event.</summary>
internal sealed class AttributionEventCounter(Preferences preferences, string keyPrefix)
{
    public void SetValue(string eventType, int value) => preferences.Set($"{keyPrefix}attribution_{eventType}", value);
}
