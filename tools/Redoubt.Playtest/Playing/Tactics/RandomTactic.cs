/*
 * Chooses by dice alone: about six calls in ten yield no move, and the others an affordable card
 * with twelve spots around a random side.
 */
using Redoubt.Game.Battle.Cards;

namespace Redoubt.Playtest.Playing.Tactics;

/// <summary>Any card on any side, with pauses. It puts units where no sensible player would.</summary>
internal sealed class RandomTactic(RandomSource random) : ITactic
{
    private const float ChanceToWait = 0.6f;
    private const float FarthestSpot = 20;

    public Move? Choose(IReadOnlyList<Card> affordable, FieldSight field)
    {
        if (random.NextFloat() < ChanceToWait)
        {
            return null;
        }

        var (side, ring) = (new Bearing(random.Range(0f, 360)), field.RingRadius);
        // A lazy query: the card below is drawn first, and then the spread rolls each spot once.
        var spots = Enumerable.Range(0, 12)
            .Select(_ => new Bearing(side.Degrees + random.Range(-30f, 30)).At(random.Range(ring, FarthestSpot)));
        return new Move(affordable[random.Range(0, affordable.Count)], side, [.. spots]);
    }

    public void Note(Move move, bool wasPlaced)
    {
    }
}
