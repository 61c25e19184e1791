namespace Redoubt.Engine.Animation.Graphs;

/// <summary>What a layer plays for a while: one clip, a blend of clips along a parameter, or nothing.</summary>
internal sealed class GraphState : IValidated
{
    [Authored(Shorthand = true)] private Clip? _clip;

    /// <summary>Each clip under the value of the blend parameter at which it plays alone.</summary>
    [Authored] private Dictionary<float, Clip> _clips = [];

    [Authored]
    public string? Blend { get; private set; }

    [Authored]
    public float Speed { get; private set; } = 1;

    /// <summary>Starts at a random time, which keeps a crowd out of lockstep. For loops without events.</summary>
    [Authored]
    public bool RandomStart { get; private set; }

    [Authored]
    public StateCallback[] Callbacks { get; private set; } = [];

    public IEnumerable<KeyValuePair<float, Clip>> Clips => _clip is null ? _clips.OrderBy(clip => clip.Key) : [new(0, _clip)];

    public string? FindProblem() =>
        (Blend is null ? _clips.Count > 0 : _clips.Count == 0 || _clip is not null)
            ? "a state has a clip, or a blend and its clips"
        : Speed <= 0 ? "a state's speed must be above 0"
        : null;
}
