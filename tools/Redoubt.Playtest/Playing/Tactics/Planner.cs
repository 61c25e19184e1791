namespace Redoubt.Playtest.Playing.Tactics;

/// <summary>
/// Looks a mission over and plans the assault. After a defeat it shuns the side that failed, and varies the troops.
/// </summary>
internal sealed class Planner(RandomSource random)
{
    private const int Sides = 16;

    /// <summary>Defenders farther from the troops than the ring's radius and this are not expected to join the fight.</summary>
    private const float Earshot = 5;

    /// <summary>Sides that are fewer degrees apart count as one.</summary>
    private const float SameSide = 40;
    private const float BlastRadius = 3;

    private readonly List<Bearing> _failedSides = [];

    public Assault Plan(FieldSight field) => new(SidesByDanger(field), SharesAgainst(field.Defenders), random);

    /// <summary>The sides that have room for troops, the safest first.</summary>
    public List<Bearing> SidesByDanger(FieldSight field)
    {
        var (defenders, explosives, ring) = (field.Defenders, field.Explosives, field.RingRadius);
        var garrison = MathF.Max(1, defenders.Sum(defender => defender.Health));
        var sides = Enumerable.Range(0, Sides).Select(index => new Bearing(index * 360f / Sides)).ToList();
        return [.. (sides.Exists(HasRoom) ? sides.Where(HasRoom) : sides).OrderBy(Danger)];

        bool HasRoom(Bearing side) => Enumerable.Range(2, 4).Count(depth => field.IsOpenGround(side.At(ring + depth))) >= 3;

        float Danger(Bearing side)
        {
            var way = Enumerable.Range(3, (int)ring + 2).Select(distance => side.At(distance)).ToList();
            var foothold = side.At(ring + 2);
            var guns = defenders.Sum(defender => defender.Health * Nearness(defender.Position, foothold, ring + Earshot));
            var mines = explosives.Count(mine => way.Exists(step => Vector3.Distance(step, mine) < BlastRadius));
            var obstacles = way.Count(step => !field.IsOpenGround(step));
            var failures = _failedSides.Count(failed => MathF.Abs(side.TurnTo(failed)) < SameSide);
            return (guns / garrison) + (0.1f * mines) + (0.03f * obstacles) + (0.25f * failures) + random.Range(0, 0.05f);
        }
    }

    public void NoteDefeat(Assault assault) => _failedSides.Add(assault.Side);

    public void NoteVictory() => _failedSides.Clear();

    private static float Nearness(Vector3 one, Vector3 other, float range) =>
        Scalars.Clamp01(1 - (Vector3.Distance(one, other) / range));

    public Dictionary<string, float> SharesAgainst(List<Figure> defenders)
    {
        var whim = _failedSides.Count == 0 ? 0.2f : 0.7f;
        return Troops.Ids.ToDictionary(
            id => id,
            id => (1 + defenders.Sum(defender => defender.Health * Troops.WorthAgainst(id, defender.Kind)))
                * random.Range(1 - whim, 1 + whim));
    }
}
