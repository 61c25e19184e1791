using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Items;

/// <summary>Something that the player owns or spends: an id and an amount.</summary>
public sealed class Item : Attributable
{
    public Item()
        : this("")
    {
    }

    public Item(int amount)
        : this("", amount)
    {
    }

    public Item(string itemId, int amount = 0)
        : this(new IdAttribute(itemId), amount)
    {
    }

    /// <summary>Takes the id of a definition or of another item. When that has none, neither has this item.</summary>
    public Item(IData? source, int amount = 0)
        : this((source as IAttributable)?.GetAttribute<StaticsTag, IdAttribute>()?.CopyInstance(), amount)
    {
    }

    private Item(IAttribute? id, int amount)
    {
        if (id is not null)
        {
            this.AddAttribute<StaticsTag, IAttribute>(id);
        }

        this.AddAttribute<DynamicsTag, AmountAttribute>(new AmountAttribute(amount));
    }

    /// <summary>Empty for an item that the catalogue does not know.</summary>
    [Authored]
    public string Id
    {
        get => this.GetId() ?? "";
        private init => this.AddAttribute<StaticsTag, IdAttribute>(new IdAttribute(value));
    }

    [Authored]
    public int Amount
    {
        get => this.GetAttribute<DynamicsTag, AmountAttribute>()?.Value ?? 0;
        internal set => this.RequireAttribute<DynamicsTag, AmountAttribute>().SetValue(value);
    }

    /// <summary>Whether it names an item and has some of it. Only such an item moves between containers.</summary>
    public bool IsSomething => Id.Length > 0 && Amount > 0;

    public bool IsUnlocked => this.ContainAttribute<DynamicsTag, UnlockedEffectAttribute>();
}
