namespace Redoubt.Game.Economy.Items;

/// <summary>Every item of the game, in catalogue order.</summary>
public sealed class ItemsConfig : Asset
{
    [Authored]
    public List<ItemData> ItemsDatas { get; init; } = [];
}
