using Redoubt.Engine.Navigation;

namespace Redoubt.Testing;

/// <summary>
/// The closest that any agent has come to another or to a standing unit, as their distance over the sum of their radii:
/// 1 is touching, and below 0.8 they are seen standing inside each other. It sweeps them in order of x, so a look costs
/// little more than the sort, and it allocates nothing unless more have come since it was made.
/// </summary>
public sealed class Closeness(IReadOnlyList<NavigationAgent> agents, IReadOnlyList<CarvingObstacle>? standing = null)
{
    private readonly IReadOnlyList<CarvingObstacle> _standing = standing ?? [];
    private float[] _xs = new float[agents.Count + (standing?.Count ?? 0)];
    private Round[] _rounds = new Round[agents.Count + (standing?.Count ?? 0)];

    /// <summary>The least ratio seen so far, and 1 while no two have touched.</summary>
    public float Closest { get; private set; } = 1;

    /// <summary>The deepest that two have ever overlapped, in units, and 0 while none have.</summary>
    public float DeepestOverlap { get; private set; }

    public void Look()
    {
        var count = 0;
        var widest = 0f;
        for (var i = 0; i < agents.Count; i++)
        {
            Add(new Round(agents[i].Transform.Position.ToPlan(), agents[i].Radius, IsAgent: true));
        }

        for (var i = 0; i < _standing.Count; i++)
        {
            if (_standing[i].IsActiveAndEnabled)
            {
                Add(new Round(_standing[i].Transform.Position.ToPlan(), _standing[i].Radius, IsAgent: false));
            }
        }

        Array.Sort(_xs, _rounds, 0, count);
        for (var i = 0; i < count; i++)
        {
            var (one, reach) = (_rounds[i], _rounds[i].Radius + widest);
            for (var j = i + 1; j < count && _xs[j] - _xs[i] < reach; j++)
            {
                var other = _rounds[j];
                if (one.IsAgent || other.IsAgent)
                {
                    var (distance, contact) = (Vector2.Distance(one.Place, other.Place), one.Radius + other.Radius);
                    Closest = MathF.Min(Closest, distance / contact);
                    DeepestOverlap = MathF.Max(DeepestOverlap, contact - distance);
                }
            }
        }

        void Add(Round round)
        {
            if (count == _rounds.Length)
            {
                Array.Resize(ref _rounds, Math.Max(16, count * 2));
                Array.Resize(ref _xs, _rounds.Length);
            }

            (_xs[count], _rounds[count++]) = (round.Place.X, round);
            widest = MathF.Max(widest, round.Radius);
        }
    }

    private readonly record struct Round(Vector2 Place, float Radius, bool IsAgent);
}
