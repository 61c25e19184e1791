/*
 * Turns a reward into a tile's background, icon, name and amount line. The public Show picks a
 * case by the reward's runtime type and looks up the matching item or case definition. It hands
 * that to the private Show, which reads the pictures and the name from the definition's
 * attributes, so items and cases share one path.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Ui.Offers;

/// <summary>Pictures what an offer gives: items, a card's unlocking, or a case.</summary>
public sealed class OfferRewardView : Component
{
    [Authored] private Image _background = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _amount = null!;

    private ItemsManager _itemsManager = null!;
    private CasesManager _casesManager = null!;
    private RarityManager _rarityManager = null!;

    [Inject]
    public void Construct(ItemsManager itemsManager, CasesManager casesManager, RarityManager rarityManager) =>
        (_itemsManager, _casesManager, _rarityManager) = (itemsManager, casesManager, rarityManager);

    public void Show(IReward reward)
    {
        switch (reward)
        {
            case ItemReward item:
                Show(_itemsManager.GetItemData(item.ItemId)!, $"+{item.Amount}");
                break;
            case UnlockReward unlock:
                Show(_itemsManager.GetItemData(unlock.ItemId)!, "Unlock");
                break;
            case CaseReward box:
                // The card count belongs to the case's definition, not to the reward, which only
                // names the case.
                var data = _casesManager.GetCaseData(box.CaseId)!;
                Show(data, $"{data.RequireAttribute<StaticsTag, RequiredCardsAmountAttribute>().Value} cards");
                break;
            default:
                // A new kind of reward needs its own case above. Until it has one, showing it
                // fails here before any part of the tile changes.
                throw new NotSupportedException($"A tile cannot show a {reward.GetType().Name}.");
        }
    }

    private void Show(IAttributable definition, string amount)
    {
        // A definition with a rarity takes the background of that rarity; one without must carry a
        // sprite of its own.
        _background.Sprite = definition.GetAttribute<StaticsTag, RarityAttribute>() is { } rarity
            ? _rarityManager.GetRarityData(rarity.Rarity)!.RequireAttribute<StaticsTag, InventoryBackgroundAttribute>().Value
            : definition.RequireAttribute<StaticsTag, SpriteAttribute>().Value;
        _icon.Sprite = definition.RequireAttribute<StaticsTag, IconAttribute>().Value;
        _name.Text = definition.RequireAttribute<StaticsTag, NameAttribute>().Value!;
        _amount.Text = amount;
    }
}
