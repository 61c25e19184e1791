namespace Redoubt.Engine.Animation.Graphs;

/// <summary>A graph's transition tied to one animator's states and parameters.</summary>
internal sealed class BoundTransition(GraphTransition transition, BoundState to, ParameterSet parameters)
{
    private readonly Requirement.Clause[] _clauses = transition.When.Clauses;
    private readonly int[] _indices = [.. transition.When.Clauses.Select(clause => parameters.IndexOf(clause.Parameter))];

    public GraphTransition Definition => transition;

    public BoundState To => to;

    public bool LeadsFrom(BoundState state) => transition.From is null
        ? state != to || _indices.Any(index => parameters.KindOf(index) == ParameterKind.Trigger)
        : transition.From == state.Name;

    /// <summary>Whether the parameters allow it; if they do, its triggers count as used.</summary>
    public bool TryTake()
    {
        for (var i = 0; i < _clauses.Length; i++)
        {
            if (!_clauses[i].Holds(parameters[_indices[i]]))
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
