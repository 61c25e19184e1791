using Redoubt.Engine.Navigation;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// The closest that any two agents have come, as their distance over the sum of their radii: 1 is touching, and below it
/// they stand inside each other. It sweeps the agents in order of x, so a look costs little more than the sort.
/// </summary>
internal sealed class Closeness(NavigationAgent[] agents)
{
    private readonly float[] _xs = new float[agents.Length];
    private readonly int[] _order = new int[agents.Length];
    private readonly float _widest = agents.Length == 0 ? 0 : agents.Max(agent => agent.Radius);

    /// <summary>The least ratio seen so far, and 1 while no two have touched.</summary>
    public float Closest { get; private set; } = 1;

    public void Look()
    {
        for (var i = 0; i < agents.Length; i++)
        {
            (_xs[i], _order[i]) = (agents[i].Transform.Position.X, i);
        }

        Array.Sort(_xs, _order);
        for (var i = 0; i < _order.Length; i++)
        {
            var (one, reach) = (agents[_order[i]], agents[_order[i]].Radius + _widest);
            for (var j = i + 1; j < _order.Length && _xs[j] - _xs[i] < reach; j++)
            {
                var other = agents[_order[j]];
                var contact = one.Radius + other.Radius;
                var distance = Vector2.Distance(one.Transform.Position.ToPlan(), other.Transform.Position.ToPlan());
                Closest = MathF.Min(Closest, distance / contact);
            }
        }
    }
}
