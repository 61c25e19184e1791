using Redoubt.Game.Battle.Cards;

namespace Redoubt.Playtest.Playing.Tactics;

/// <summary>A card to play, the side to look from, and the spots to try, best first.</summary>
internal sealed record Move(Card Card, Bearing Side, IReadOnlyList<Vector3> Spots);
