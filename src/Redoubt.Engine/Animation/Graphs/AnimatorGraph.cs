namespace Redoubt.Engine.Animation.Graphs;

/// <summary>What an animator can play and when: its parameters, and its layers from the bottom up.</summary>
public sealed class AnimatorGraph : Asset, IValidated
{
    [Authored] private Dictionary<string, ParameterKind> _parameters = [];

    private KeyValuePair<string, ParameterKind>[]? _parameterList;
    private int[][]? _readers;

    [Authored]
    internal GraphLayer[] Layers { get; private set; } = null!;

    internal KeyValuePair<string, ParameterKind>[] Parameters => _parameterList ??= [.. _parameters];

    /// <summary>For each parameter, the layers whose transitions test it.</summary>
    internal int[][] Readers => _readers ??= Array.ConvertAll(Parameters, parameter => Enumerable.Range(0, Layers.Length)
        .Where(layer => Layers[layer].Transitions
            .Any(transition => transition.When.Clauses.Any(clause => clause.Parameter == parameter.Key)))
        .ToArray());

    public string? FindProblem() => Layers
        .SelectMany(layer => layer.ParametersRead)
        .Where(name => !_parameters.ContainsKey(name))
        .Select(name => $"there is no parameter '{name}'")
        .FirstOrDefault();
}
