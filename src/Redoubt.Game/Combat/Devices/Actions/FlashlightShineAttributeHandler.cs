using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices.Actions;

/// <summary>Keeps a light on for as long as its holder carries the shine marker.</summary>
public sealed class FlashlightShineAttributeHandler : AttributeHandler
{
    [Authored] private SceneObject _lightObject = null!;

    protected override void HandleEnabled()
    {
        this.WhenEffectAdded<ShineEffectAttribute>(Attributable, () => _lightObject.SetActive(true));
        this.WhenEffectRemoved<ShineEffectAttribute>(Attributable, () => _lightObject.SetActive(false));
    }
}
