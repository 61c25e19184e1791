using Redoubt.Engine.Animation.Posing;

namespace Redoubt.Engine.Animation.Graphs;

/// <summary>A graph's state tied to one animator.</summary>
internal sealed class BoundState
{
    private readonly (float At, BoundClip Clip)[] _clips;
    private readonly Rig _rig;
    private readonly ParameterSet _parameters;
    private readonly int _blend;
    private readonly bool _hasEvents;

    public BoundState(string name, GraphState state, string[]? mask, Rig rig, ParameterSet parameters)
    {
        (Name, Definition, _rig, _parameters) = (name, state, rig, parameters);
        _clips = [.. state.Clips.Select(clip => (clip.Key, rig.Bind(clip.Value, mask)))];
        _blend = state.Blend is null ? -1 : parameters.IndexOf(state.Blend);
        Length = _clips.Length == 0 ? 0 : _clips.Max(clip => clip.Clip.Clip.Length);
        _hasEvents = _clips.Any(clip => clip.Clip.Clip.Events.Length > 0);
        Callbacks = [.. state.Callbacks.Select(callback => callback.Copy())];
    }

    public string Name { get; }

    public GraphState Definition { get; }

    /// <summary>Seconds that one pass of its longest clip takes.</summary>
    public float Length { get; }

    public bool IsEmpty => _clips.Length == 0;

    public StateCallback[] Callbacks { get; }

    /// <summary>
    /// The ways out, in the order in which they are tried, each with the playing time from which it may be taken.
    /// </summary>
    public (BoundTransition Way, double ReadyAt)[] Transitions { get; private set; } = [];

    public IEnumerable<BoundClip> Clips => _clips.Select(clip => clip.Clip);

    public void LeadTo(BoundTransition[] transitions) =>
        Transitions = Array.ConvertAll(transitions, way => (way, (double)way.Definition.After * Length));

    /// <summary>Of a blend, the clip with the larger share makes the calls.</summary>
    public void CollectEvents(double after, double upTo, List<Action> calls)
    {
        if (_hasEvents)
        {
            var (lower, share) = FindBlend();
            _clips[share > 0.5f ? lower + 1 : lower].Clip.CollectEvents(after, upTo, calls);
        }
    }

    public void Sample(double time, Span<PoseSlot> pose)
    {
        if (IsEmpty)
        {
            return;
        }

        var (lower, share) = FindBlend();
        if (share == 0)
        {
            Sample(lower, time, pose);
            return;
        }

        Span<PoseSlot> upper = stackalloc PoseSlot[pose.Length];
        pose.CopyTo(upper);
        Sample(lower, time, pose);
        Sample(lower + 1, time, upper);
        _rig.Blend(pose, upper, share);
    }

    private void Sample(int index, double time, Span<PoseSlot> pose)
    {
        var bound = _clips[index].Clip;
        bound.Sample(bound.Clip.TimeAfter(time), pose);
    }

    /// <summary>The clip at or below the parameter's value, and the share that goes to the next one.</summary>
    private (int Lower, float Share) FindBlend()
    {
        var lower = 0;
        while (lower + 1 < _clips.Length && _clips[lower + 1].At <= _parameters[_blend])
        {
            lower++;
        }

        return lower + 1 == _clips.Length
            ? (lower, 0)
            : (lower, Scalars.InverseLerp(_clips[lower].At, _clips[lower + 1].At, _parameters[_blend]));
    }
}
