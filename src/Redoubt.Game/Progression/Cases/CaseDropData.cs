namespace Redoubt.Game.Progression.Cases;

/// <summary>What a case can give of one rarity.</summary>
public sealed class CaseDropData
{
    [Authored] private string _rarityId = null!;

    public CaseDropData()
    {
    }

    /// <summary>A working copy, from which an opening strikes the cards that it has given.</summary>
    public CaseDropData(CaseDropData source)
    {
        _rarityId = source._rarityId;
        ItemsIds = [.. source.ItemsIds];
        Chance = source.Chance;
        ChanceForSpecificItem = source.ChanceForSpecificItem;
        AmountChance = new(source.AmountChance);
    }

    /// <summary>The rarity's id.</summary>
    public string Id { get => _rarityId; init => _rarityId = value; }

    [Authored] public List<string> ItemsIds { get; set; } = [];

    /// <summary>The weight of this rarity in a draw.</summary>
    [Authored] public int Chance { get; init; }

    [Authored] public float NewItemDropChance { get; init; }

    /// <summary>In percent: both the chance that new cards are on offer, and the chance that a card on offer is taken.</summary>
    [Authored] public float ChanceForSpecificItem { get; init; }

    /// <summary>The weight of each number of copies in which an owned card comes.</summary>
    [Authored] public Dictionary<int, int> AmountChance { get; init; } = [];

    public void ClearItemsIds() => ItemsIds = [];
}
