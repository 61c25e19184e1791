namespace Redoubt.Game.Ui.Cards;

/// <summary>The looks of the upgrade screen, by their numbers in its animator.</summary>
public enum UpgradeState
{
    None,
    Ready,
    NotEnoughMoney,
    NotEnoughCards,
    MaxLevel,
}
