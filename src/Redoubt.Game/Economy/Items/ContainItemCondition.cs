using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Inventories;

namespace Redoubt.Game.Economy.Items;

/// <summary>Holds once a container has enough of an item. It is checked only when the amount of a held item changes.</summary>
public sealed class ContainItemCondition : Condition
{
    private AmountAttribute? _amountAttribute;

    /// <summary>The default inventory when none is authored, as in a quest, which can point into no scene.</summary>
    [Authored] public IItemsContainer? ItemsContainer { get; set; }

    [Authored, Saved("_itemId")] public string ItemId { get; init; } = null!;

    [Authored, Saved("_itemAmount")] public int ItemAmount { get; init; }

    public override bool IsSatisfying => WasSatisfied || ItemsContainer!.ContainsItem(ItemId, ItemAmount);

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => ItemsContainer ??= inventoriesManager;

    public override void Initialize()
    {
        base.Initialize();
        FollowAmount();
        ItemsContainer!.OnItemAdded += OnItemAddedHandler;
    }

    public override Condition CopyInstance() =>
        WithSameFlags(new ContainItemCondition { ItemsContainer = ItemsContainer, ItemId = ItemId, ItemAmount = ItemAmount });

    protected override void StopListening()
    {
        _amountAttribute?.OnChanged -= OnChangedHandler;
        ItemsContainer!.OnItemAdded -= OnItemAddedHandler;
    }

    private void FollowAmount()
    {
        _amountAttribute = ItemsContainer!.GetItem(ItemId)?.GetAttribute<DynamicsTag, AmountAttribute>();
        _amountAttribute?.OnChanged += OnChangedHandler;
    }

    private void OnItemAddedHandler(string containerId, string itemId, int amount)
    {
        if (itemId == ItemId && _amountAttribute is null)
        {
            FollowAmount();
        }
    }

    private void OnChangedHandler(IAttribute attribute) => CheckSatisfying();
}
