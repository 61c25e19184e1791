namespace Redoubt.Game.Battle.Cards;

/// <summary>How a card was taken from the hand.</summary>
public enum CardSelectionType
{
    /// <summary>Tapped, and then placed by a tap on the field.</summary>
    OnPointerClick = 0,

    /// <summary>Dragged up out of the hand, and placed on release.</summary>
    OnPointerDrag = 1,
}
