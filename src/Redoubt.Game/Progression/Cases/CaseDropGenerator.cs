/*
 * Fills a reward list in up to maxDraws draws, each of which picks a rarity and then a card of
 * that rarity. TryDraw works on copies of the case's drops, because drawn and restricted cards are
 * struck from their id lists and the authored data must stay whole. Ownership is read from the
 * inventory, which does not change here, so a card drawn as new still counts as unowned until the
 * caller grants it. Cards left after the last draw are added to a reward already in the list.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Core.Utilities;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Progression.Cases;

/// <summary>Draws the contents of a case against what the player owns. It grants nothing and counts nothing.</summary>
public sealed class CaseDropGenerator(IReadOnlyList<string> orderedRarity, ItemsManager items, InventoriesManager inventories)
{
    private const int PassesOverPool = 250;
    private const int MoneyForADraw = 1000;

    private readonly World _world = World.Current;

    /// <summary>What a case holds when it has no cards to give.</summary>
    public static IEnumerable<IReward> Compensation() => [Money(), Money(), Money()];

    /// <summary>Fills the empty list. False when the case ran out of drops, and the compensation ends the list.</summary>
    public bool TryDraw(CaseData caseData, int maxDraws, bool isGuaranteed, List<IReward> rewards)
    {
        // Without the attribute the amount is 0, so nothing is drawn and the result is true with
        // an empty list.
        var cards = caseData.GetAttribute<StaticsTag, RequiredCardsAmountAttribute>()?.Value ?? 0;
        var candidates = WorkingDrops(caseData);
        var hasDrawnNew = false;
        while (rewards.Count < maxDraws && cards > 0)
        {
            // The list is new but the drops in it are shared with candidates: removing a rarity
            // affects this draw alone, while a card struck from a drop stays struck for later
            // draws.
            List<CaseDropData> available = [.. candidates];
            RemoveRaritiesWithoutSuitibleItems(available);
            if (hasDrawnNew)
            {
                // Once a new card has come, fresh copies let an owned card that was struck earlier
                // come again, and rarities without an owned card are left out.
                available.AddRange(WorkingDrops(caseData));
                available.RemoveAll(drop => !drop.ItemsIds.Exists(IsOwned));
            }

            if (GetRandomRarityDropData(available, isGuaranteed) is not { } drop)
            {
                rewards.AddRange(Compensation());
                return false;
            }

            var reward = GetRandomRewardFromDrop(drop, !hasDrawnNew, cards, ref isGuaranteed);
            // A failed card draw pays money instead. It uses up one of the draws but none of the
            // cards.
            rewards.Add(reward ?? Money());
            cards -= reward?.Amount ?? 0;
            hasDrawnNew |= reward is not null && !IsOwned(reward.ItemId);
        }

        AddLeftover(rewards, cards);
        return true;
    }

    /// <summary>The best rarity in the list when that is guaranteed, else one by weight.</summary>
    public CaseDropData? GetRandomRarityDropData(List<CaseDropData> drops, bool isGuaranteed)
    {
        if (drops.Count == 0)
        {
            return null;
        }

        // The rarities run from lowest to best, so the last one present is the best. If none of
        // them is present, the choice falls through to the weights.
        if (isGuaranteed && orderedRarity.LastOrDefault(rarity => drops.Exists(drop => drop.Id == rarity)) is { } best)
        {
            return drops.Find(drop => drop.Id == best);
        }

        var roll = _world.Random.Range(0, drops.Sum(drop => drop.Chance));
        foreach (var drop in drops)
        {
            // With weights 70, 25 and 5, a roll of 80 falls to 10 and then to -15, which picks the
            // second drop. A weight of 0 never turns the roll negative, so it cannot win here.
            if ((roll -= drop.Chance) < 0)
            {
                return drop;
            }
        }

        _world.Log.Error("Can`t select random rarity drop chance");
        return null;
    }

    /// <summary>Takes one card out of the drop, which uses up the guarantee.</summary>
    public ItemReward? GetRandomRewardFromDrop(CaseDropData drop, bool mayGetNew, int maxCards, ref bool isGuaranteed)
    {
        var pool = PoolOf(drop, prefersNew: (Succeeds(drop) && mayGetNew) || isGuaranteed);
        // Each pass rolls for the cards in pool order and takes the first success, so earlier
        // cards are favoured. The cap ends the search when the chance is 0 or the pool is empty.
        for (var pass = 0; pass < PassesOverPool; pass++)
        {
            if (pool.Find(_ => Succeeds(drop)) is { } id)
            {
                drop.ItemsIds.Remove(id);
                // Cleared only on success, so a draw that fails leaves the guarantee for the next
                // one.
                isGuaranteed = false;
                // A new card comes as a single copy. An owned one is capped by the cards left: 8
                // copies drawn with 5 left give 5.
                return new ItemReward(id, IsOwned(id) ? Math.Max(1, Math.Min(maxCards, DrawAmount(drop))) : 1);
            }
        }

        _world.Log.Error($"Can`t generate {drop.Id} reward");
        return null;
    }

    /// <summary>A restricted card drops only for a player who already owns it.</summary>
    public void RemoveItemsRestrictedToDrop(List<CaseDropData> drops) =>
        drops.ForEach(drop => drop.ItemsIds.RemoveAll(id => !IsOwned(id) && IsRestricted(id)));

    /// <summary>
    /// A rarity stays while it has a card that is unowned or can still be upgraded; one whose cards
    /// are all owned at the maximum level is dropped.
    /// </summary>
    public void RemoveRaritiesWithoutSuitibleItems(List<CaseDropData> drops) =>
        drops.RemoveAll(drop => !drop.ItemsIds.Exists(id => !IsOwned(id) || IsUpgradable(id)));

    private static ItemReward Money() => new(UpgradeManager.MoneyId, MoneyForADraw);

    private static int DrawAmount(CaseDropData drop) => drop.AmountChance.GetRandomDictionaryKey();

    private List<CaseDropData> WorkingDrops(CaseData caseData)
    {
        var drops = caseData.DropDatas.ConvertAll(drop => new CaseDropData(drop));
        RemoveItemsRestrictedToDrop(drops);
        return drops;
    }

    private List<string> PoolOf(CaseDropData drop, bool prefersNew)
    {
        var upgradable = drop.ItemsIds.FindAll(IsUpgradable);
        List<string> unowned = [.. drop.ItemsIds.Where(id => !IsOwned(id)).Distinct()];
        if (unowned.Count > 0 && (prefersNew || upgradable.Count == 0))
        {
            return unowned;
        }

        // Shuffled because the caller's search favours the front of the pool.
        upgradable.Shuffle();
        return upgradable;
    }

    // Cards that the draws left over go to the owned card of the lowest rarity.
    private void AddLeftover(List<IReward> rewards, int cards)
    {
        var owned = rewards.OfType<ItemReward>().Where(reward => IsOwned(reward.ItemId));
        var byRarity = orderedRarity.SelectMany(rarity => owned.Where(reward => RarityOf(reward.ItemId) == rarity));
        // Within a rarity the earliest draw wins. With 3 cards left, a reward of 4 becomes 7; if
        // no owned card was drawn, this is null and the leftover is not handed out.
        var lowest = byRarity.FirstOrDefault();
        lowest?.SetAmount(lowest.Amount + cards);
    }

    private bool Succeeds(CaseDropData drop) => drop.ChanceForSpecificItem > _world.Random.Range(0, 100);

    private bool IsOwned(string id) => inventories.ContainsItem(id);

    /// <summary>
    /// For an unowned card the lookup gives null, and null == false is false, so only owned cards
    /// can count as upgradable.
    /// </summary>
    private bool IsUpgradable(string id) => inventories.GetItem(id)?.HasEffect<MaxLevelEffectAttribute>() == false;

    private bool IsRestricted(string id) =>
        items.GetItemData(id)?.ContainAttribute<StaticsTag, RestrictedToDropAttribute>() == true;

    private string? RarityOf(string id) => items.GetItemData(id)?.GetAttribute<StaticsTag, RarityAttribute>()?.Rarity;
}
