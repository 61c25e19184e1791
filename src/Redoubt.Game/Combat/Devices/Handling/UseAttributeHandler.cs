using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices.Handling;

/// <summary>Turns a unit's use marker into one use of the device that it holds.</summary>
public sealed class UseAttributeHandler : AttributeHandler
{
    protected override void HandleEnabled()
    {
        // A marker left from an earlier life would swallow every later one.
        Attributable.RemoveEffect<UseEffectAttribute>();
        this.WhenEffectAdded<UseEffectAttribute>(Attributable, Use);
    }

    private void Use()
    {
        Attributable.GetHeldDevice()?.Use();
        Attributable.RemoveEffect<UseEffectAttribute>();
    }
}
