using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>A device that shows while it is held and knows its owner.</summary>
public class UsableDevice : Device
{
    public override void Use()
    {
    }

    public override void Refresh()
    {
    }

    public override void Activate(IAttributable owner)
    {
        this.EnsureAttribute<VariablesTag, OwnerAttribute>().SetValue(owner);
        SceneObject.SetActive(true);
    }

    public override void Deactivate()
    {
        this.GetAttribute<VariablesTag, OwnerAttribute>()?.SetValue(null);
        SceneObject.SetActive(false);
    }
}

/// <summary>A device that is only carried.</summary>
public sealed class MapDevice : UsableDevice;
