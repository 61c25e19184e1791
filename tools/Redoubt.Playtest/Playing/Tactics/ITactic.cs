using Redoubt.Game.Battle.Cards;

namespace Redoubt.Playtest.Playing.Tactics;

/// <summary>Decides the moves of one battle.</summary>
internal interface ITactic
{
    /// <summary>The next move with one of the cards that the energy covers, or none to wait.</summary>
    Move? Choose(IReadOnlyList<Card> affordable, FieldSight field);

    /// <summary>Hears whether the move could be made.</summary>
    void Note(Move move, bool wasPlaced);
}
