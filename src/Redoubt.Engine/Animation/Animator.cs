using Redoubt.Engine.Animation.Graphs;
using Redoubt.Engine.Animation.Posing;

namespace Redoubt.Engine.Animation;

/// <summary>
/// Plays a graph on its object's tree. Switching it off leaves the pose as it is but forgets states, parameters and weights,
/// so that a pooled object starts afresh.
/// </summary>
public sealed class Animator : Animated
{
    [Authored] private AnimatorGraph _graph = null!;

    private Binding? _binding;

    // The pose that the first half of a step worked out, for the second half to show.
    private PoseSlot[] _pose = [];

    // Callers name the same parameter frame after frame, with the same string, so the last name found is kept.
    private string? _lastName;
    private int _lastIndex;

    /// <summary>This animator's own copies of the graph's state callbacks, layer by layer.</summary>
    public IEnumerable<StateCallback> Callbacks => States.SelectMany(state => state.Callbacks);

    // Bound at first need: a parameter may be set on an object that has never been active.
    private Binding Bound => _binding ??= Bind();

    private IEnumerable<BoundState> States => Bound.Layers.SelectMany(layer => layer.States);

    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1);

    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1 : 0);

    public void SetInt(string name, int value) => Set(name, ParameterKind.Int, value);

    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    public bool GetBool(string name) => IndexOf(name, ParameterKind.Bool) is >= 0 and var index && Bound.Parameters[index] != 0;

    public float GetWeight(int layer) => Bound.Layers[layer].Weight;

    public void SetWeight(int layer, float weight) => Bound.Layers[layer].Weight = Scalars.Clamp01(weight);

    public bool IsInTransition(int layer) => Bound.Layers[layer].IsInTransition;

    /// <summary>The name of the state that the layer is in, or is fading to.</summary>
    public string StateOf(int layer) => Bound.Layers[layer].Current.Name;

    /// <summary>Cuts to a state, at a share of its length.</summary>
    public void Play(string state, int layer = 0, float startShare = 0)
    {
        if (Bound.Layers[layer].Find(state) is { } found)
        {
            Bound.Layers[layer].Enter(found, fade: 0, startShare);
        }
        else
        {
            World.Log.Error($"{this} has no state '{state}' in layer {layer}.");
        }
    }

    /// <summary>The first of the graph's clips that has the name.</summary>
    public Clip? FindClip(string name) =>
        States.SelectMany(state => state.Clips).FirstOrDefault(bound => bound.Clip.Name == name)?.Clip;

    /// <summary>Puts the tree into the clip's pose at a time in seconds. It makes no calls, and changes no state.</summary>
    public void Sample(Clip clip, float time) => Bound.Rig.Show(Bound.Rig.Bind(clip), clip.TimeAfter(time));

    private protected override void Advance(float seconds, List<Action> dueCalls)
    {
        foreach (var layer in Bound.Layers)
        {
            layer.Advance(seconds, dueCalls);
        }

        Bound.Parameters.ClearUsedTriggers();
        WorkOutPose();
    }

    private protected override void ShowPose() => Bound.Rig.Apply(_pose);

    protected override void HandleEnabled()
    {
        WorkOutPose();
        ShowPose();
        base.HandleEnabled();
    }

    protected override void HandleDisabled()
    {
        _binding?.Parameters.Reset();
        foreach (var layer in _binding?.Layers ?? [])
        {
            layer.Reset();
        }
    }

    private void WorkOutPose()
    {
        var (rig, _, layers) = Bound;

        // Sampling a clip of its own may have given the rig more channels.
        if (_pose.Length != rig.Size)
        {
            _pose = new PoseSlot[rig.Size];
        }

        rig.Clear(_pose);
        foreach (var layer in layers)
        {
            layer.Pose(_pose);
        }
    }

    private void Set(string name, ParameterKind kind, float value)
    {
        if (IndexOf(name, kind) is >= 0 and var index)
        {
            Bound.Parameters[index] = value;
        }
    }

    private int IndexOf(string name, ParameterKind kind)
    {
        var index = ReferenceEquals(name, _lastName) ? _lastIndex : Bound.Parameters.IndexOf(name);
        if (index >= 0 && Bound.Parameters.KindOf(index) == kind)
        {
            (_lastName, _lastIndex) = (name, index);
            return index;
        }

        World.Log.Error($"{this} has no {kind} parameter '{name}'.");
        return -1;
    }

    private Binding Bind()
    {
        var (rig, parameters, random) = (new Rig(Transform), new ParameterSet(_graph), World.CosmeticRandom.Fork());
        return new(
            rig, parameters, [.. _graph.Layers.Select((layer, i) => new LayerPlayer(this, i, layer, rig, parameters, random))]);
    }

    private sealed record Binding(Rig Rig, ParameterSet Parameters, LayerPlayer[] Layers);
}
