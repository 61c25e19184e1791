using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices.Actions;

/// <summary>Carries out a device's reload. Once begun it finishes, even if the device is put away.</summary>
public sealed class ReloadAttributeHandler : AttributeHandler
{
    protected override void HandleEnabled() => this.WhenEffectAdded<ReloadEffectAttribute>(Attributable, () => Reload().Forget());

    private async Flow Reload()
    {
        await Wait.Seconds(Attributable.RequireAttribute<CharacteristicsTag, ReloadDelayAttribute>().Value);
        Attributable.GetAttribute<CharacteristicsTag, MagazineCapacityAttribute>()?.Fill();
        Attributable.EndAction<ReloadEffectAttribute>();
    }
}
