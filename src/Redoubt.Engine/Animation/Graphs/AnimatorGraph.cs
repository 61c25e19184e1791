namespace Redoubt.Engine.Animation.Graphs;

/// <summary>What an animator can play and when: its parameters, and its layers from the bottom up.</summary>
public sealed class AnimatorGraph : Asset, IValidated
{
    [Authored] private Dictionary<string, ParameterKind> _parameters = [];

    private KeyValuePair<string, ParameterKind>[]? _parameterList;

    [Authored]
    internal GraphLayer[] Layers { get; private set; } = null!;

    internal KeyValuePair<string, ParameterKind>[] Parameters => _parameterList ??= [.. _parameters];

    public string? FindProblem() => Layers
        .SelectMany(layer => layer.ParametersRead)
        .Where(name => !_parameters.ContainsKey(name))
        .Select(name => $"there is no parameter '{name}'")
        .FirstOrDefault();
}
