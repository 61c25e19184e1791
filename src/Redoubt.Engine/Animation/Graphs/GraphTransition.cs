namespace Redoubt.Engine.Animation.Graphs;

/// <summary>A way from one state of a layer to another.</summary>
internal sealed class GraphTransition : IValidated
{
    /// <summary>Any state, if there is none. Only a trigger then starts again the state that is already playing.</summary>
    [Authored]
    public string? From { get; private set; }

    [Authored]
    public string To { get; private set; } = null!;

    [Authored]
    public Requirement When { get; private set; } = Requirement.None;

    /// <summary>How many passes the state must have played first: 1 is its end.</summary>
    [Authored]
    public float After { get; private set; }

    /// <summary>Seconds over which the new state takes over.</summary>
    [Authored]
    public float Fade { get; private set; }

    public string? FindProblem() => When.Clauses.Length == 0 && After <= 0 ? "a transition needs 'when' or 'after'" : null;
}
