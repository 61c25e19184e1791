namespace Redoubt.Engine.Animation.Graphs;

/// <summary>A graph's transition tied to one animator's states and parameters.</summary>
internal sealed class BoundTransition(GraphTransition transition, BoundState to, ParameterSet parameters)
{
    private readonly Requirement.Test[] _tests = transition.When.Tests;
    private readonly int[] _indices = [.. transition.When.Tests.Select(test => parameters.IndexOf(test.Parameter))];

    public GraphTransition Definition => transition;

    public BoundState To => to;

    public bool LeadsFrom(BoundState state) => transition.From is null
        ? state != to || _indices.Any(index => parameters.KindOf(index) == ParameterKind.Trigger)
        : transition.From == state.Name;

    /// <summary>Whether the parameters allow it; if they do, its triggers count as used.</summary>
    public bool TryTake()
    {
        for (var i = 0; i < _tests.Length; i++)
        {
            if (!_tests[i].Holds(parameters[_indices[i]]))
            {
                return false;
            }
        }

        foreach (var index in _indices)
        {
            parameters.Use(index);
        }

        return true;
    }
}
