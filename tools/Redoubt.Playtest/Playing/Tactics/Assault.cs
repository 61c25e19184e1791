using Redoubt.Game.Battle.Cards;

namespace Redoubt.Playtest.Playing.Tactics;

/// <summary>
/// Everything from one side, as fast as the hand allows: those who take the blows in front, those who shoot behind.
/// </summary>
/// <param name="sides">The sides to attack from, best first. The next is taken when one has no room.</param>
/// <param name="shares">The part of the energy that each card should get, by its id. Other cards stay in the hand.</param>
internal sealed class Assault(IReadOnlyList<Bearing> sides, IReadOnlyDictionary<string, float> shares, RandomSource random)
    : ITactic
{
    private const int RefusalsPerSide = 2;
    private const int MostSpots = 30;

    private readonly Dictionary<string, int> _spent = [];
    private int _refusals;

    public Bearing Side => sides[_refusals / RefusalsPerSide % sides.Count];

    public Move? Choose(IReadOnlyList<Card> affordable, FieldSight field)
    {
        if (affordable.Where(card => shares.ContainsKey(Troops.IdOf(card))).MinBy(Surfeit) is not { } card)
        {
            return null;
        }

        var distance = field.RingRadius + Troops.DepthOf(Troops.IdOf(card));
        var best = new Bearing(Side.Degrees + random.Range(-12f, 12)).At(distance);
        var spots = Surroundings(best).Where(field.IsOpenGround).OrderBy(spot => Vector3.Distance(spot, best));
        return new Move(card, Side, [.. spots.Where(spot => spot.Length() > field.RingRadius + 1).Take(MostSpots)]);
    }

    public void Note(Move move, bool wasPlaced)
    {
        if (wasPlaced)
        {
            _spent[Troops.IdOf(move.Card)] = _spent.GetValueOrDefault(Troops.IdOf(move.Card)) + move.Card.RequiredEnergy;
        }
        else
        {
            _refusals++;
        }
    }

    private static IEnumerable<Vector3> Surroundings(Vector3 centre) =>
        from x in Enumerable.Range(-4, 9)
        from z in Enumerable.Range(-4, 9)
        select centre + (new Vector3(x, 0, z) * 1.3f);

    /// <summary>How far the card is ahead of its share. The one that is furthest behind is played next.</summary>
    private float Surfeit(Card card) =>
        (_spent.GetValueOrDefault(Troops.IdOf(card)) + 1) / shares[Troops.IdOf(card)];
}
