namespace Redoubt.Engine.Animation.Graphs;

/// <summary>A state graph whose pose is laid over the layers below it. It starts in its first state.</summary>
public sealed class GraphLayer : Asset, IValidated
{
    [Authored]
    internal float Weight { get; private set; } = 1;

    /// <summary>The parts that the layer moves, each with all that lies under it; everything, if there is no mask.</summary>
    [Authored]
    internal string[]? Mask { get; private set; }

    [Authored]
    internal Dictionary<string, GraphState> States { get; private set; } = null!;

    /// <summary>The first that applies is taken.</summary>
    [Authored]
    internal GraphTransition[] Transitions { get; private set; } = [];

    internal IEnumerable<string> ParametersRead => States.Values.Select(state => state.Blend).OfType<string>()
        .Concat(Transitions.SelectMany(transition => transition.When.Clauses).Select(clause => clause.Parameter));

    public string? FindProblem() => States.Count == 0 ? "a layer needs at least one state" : Transitions
        .SelectMany(transition => new[] { transition.From, transition.To })
        .Where(name => name is not null && !States.ContainsKey(name))
        .Select(name => $"there is no state '{name}' in this layer")
        .FirstOrDefault();
}
