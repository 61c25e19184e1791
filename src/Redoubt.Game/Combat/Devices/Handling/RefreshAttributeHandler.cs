using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices.Handling;

/// <summary>Turns a unit's refresh marker into a reload of the device that it holds.</summary>
public sealed class RefreshAttributeHandler : AttributeHandler
{
    protected override void HandleEnabled() => this.WhenEffectAdded<RefreshEffectAttribute>(Attributable, Refresh);

    private void Refresh()
    {
        Attributable.GetHeldDevice()?.Refresh();
        Attributable.RemoveEffect<RefreshEffectAttribute>();
    }
}
