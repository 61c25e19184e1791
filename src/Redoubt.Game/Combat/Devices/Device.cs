using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Devices;

/// <summary>
/// A weapon or tool in a unit's hands. It starts an action by marking itself; its handlers carry the action out.
/// </summary>
public abstract class Device : AttributableSceneObjectInstance
{
    /// <summary>The unit that holds it, or none.</summary>
    public IAttributable? Owner => this.GetOwner();

    public abstract void Use();

    /// <summary>Starts a reload, where there is something to reload.</summary>
    public abstract void Refresh();

    public abstract void Activate(IAttributable owner);

    public abstract void Deactivate();

    /// <summary>Fills the magazine at once, if there is one.</summary>
    public void Restock()
    {
        this.GetAttribute<CharacteristicsTag, MagazineCapacityAttribute>()?.Fill();
        this.RemoveEffect<ReloadRequiredAttribute>();
    }

    /// <summary>Goes back to the pool as good as new: its next owner inherits neither this one nor an empty magazine.</summary>
    public override void Release()
    {
        Deactivate();
        Restock();
        base.Release();
    }
}
