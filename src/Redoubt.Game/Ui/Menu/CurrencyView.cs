/*
 * Writes the held amount of one item into a label on being enabled, and again at each change
 * notice that names the item.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Ui.Menu;

/// <summary>Shows how much of one item the default inventory holds.</summary>
public class CurrencyView : UiElement
{
    [Authored] private string _itemId = null!;
    [Authored] private Label _amountText = null!;

    private InventoriesManager _inventoriesManager = null!;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    public virtual void UpdateState() => _amountText.Text = _inventoriesManager.GetItemAmount(_itemId).ToString();

    protected override void HandleEnabled()
    {
        UpdateState();
        this.WhenItemsChange(_inventoriesManager, HandleItemChanged);
    }

    private void HandleItemChanged(string inventoryId, string itemId, int amount)
    {
        // The inventory's id is not compared. UpdateState reads the amount afresh and ignores the
        // one passed in, so a change elsewhere cannot put a wrong number here.
        if (itemId == _itemId)
        {
            UpdateState();
        }
    }
}
