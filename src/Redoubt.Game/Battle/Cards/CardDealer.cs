using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Battle.Cards;

/// <summary>Deals a hand card for each unit that the player has unlocked, and then fans the hand out.</summary>
public sealed class CardDealer(
    CardsController owner,
    CatalogInstantiateContract<Card> template,
    AssetsManager assets,
    ItemsManager items,
    InventoriesManager inventories)
{
    /// <summary>Scaled seconds from one card to the next.</summary>
    private const float Interval = 0.2f;

    /// <summary>In the order in which they were dealt.</summary>
    public List<Card> Cards { get; } = [];

    /// <summary>The hand fans out so many scaled seconds after the last card.</summary>
    public async Flow Deal(CardsTransitionController hand, float fanDelay)
    {
        foreach (var data in inventories.GetItems().Select(PlayableDataOf).OfType<ItemData>())
        {
            // A battle that ends while it is being dealt takes its screen away, and the hand with it.
            if (owner.LevelController.IsLevelEnd)
            {
                return;
            }

            var card = (await assets.GetAsset(template, hand.Transform))!;
            assets.EnqueueContract(template);
            card.Init(owner, data);
            Cards.Add(card);
            await Wait.Seconds(Interval);
        }

        hand.AssertNewCards(Cards);
        await Wait.Seconds(fanDelay);
        hand.ChangeCurves();
        hand.UpdatePositions();
    }

    private ItemData? PlayableDataOf(Item item) =>
        (item.Id == ItemIds.InfantrySquad || item.IsUnlocked)
        && items.GetItemData(item.Id) is { } data
        && data.ContainAttribute<StaticsTag, CardsUpgradableInfosAttribute>()
            ? data
            : null;
}
