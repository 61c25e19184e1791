namespace Redoubt.Game.Economy.Items;

/// <summary>The ids that rules name directly.</summary>
public static class ItemIds
{
    /// <summary>The inventory that holds the battle energy.</summary>
    public const string BaseInventory = "Base";

    public const string Money = "Money";

    /// <summary>The card that is dealt even while it is locked.</summary>
    public const string InfantrySquad = "Infantry Squad";
}
