using System.Runtime.InteropServices;
using Redoubt.Engine.Animation.Posing;

namespace Redoubt.Engine.Animation.Graphs;

/// <summary>Runs one layer of one animator: the present state, and those that it is still fading in over.</summary>
internal sealed class LayerPlayer
{
    private readonly Animator _animator;
    private readonly int _index;
    private readonly GraphLayer _layer;
    private readonly Rig _rig;
    private readonly ParameterSet _parameters;
    private readonly RandomSource _random;

    // Oldest first. A transition that interrupts another just adds to the pile, so the pose never jumps.
    private readonly List<Playback> _playing = [];

    // The state whose callbacks have been told of an entry and not yet of an exit.
    private BoundState? _announced;
    private bool _hasNews;

    // The present state's transitions are tried again only once the state, a parameter that they test or the time that
    // it has played could have made another answer: until then, the last one stands.
    private bool _isTried;
    private int _triedAtChanges;
    private double _nextReadyAt;

    /// <param name="random">
    /// Where random starts are drawn from: a stream of the animator's own, so that animators stepped side by side draw what
    /// they would one by one.
    /// </param>
    public LayerPlayer(Animator animator, int index, GraphLayer layer, Rig rig, ParameterSet parameters, RandomSource random)
    {
        (_animator, _index, _layer, _rig, _parameters, _random) = (animator, index, layer, rig, parameters, random);
        States = [.. layer.States.Select(state => new BoundState(state.Key, state.Value, layer.Mask, rig, parameters))];
        var transitions = Array.ConvertAll(layer.Transitions, way => new BoundTransition(way, Find(way.To)!, parameters));
        foreach (var state in States)
        {
            state.LeadTo(Array.FindAll(transitions, transition => transition.LeadsFrom(state)));
        }

        Announce = AnnounceState;
        Reset();
    }

    public BoundState[] States { get; }

    public BoundState Current => _playing[^1].State;

    public float Weight { get; set; }

    public bool IsInTransition => _playing.Count > 1;

    private Action Announce { get; }

    public BoundState? Find(string name) => Array.Find(States, state => state.Name == name);

    public void Reset()
    {
        Weight = _layer.Weight;
        _announced = null;
        Enter(States[0], fade: 0);
    }

    public void Enter(BoundState state, float fade, float? startPasses = null)
    {
        if (fade <= 0)
        {
            _playing.Clear();
        }

        startPasses ??= state.Definition.RandomStart ? _random.NextFloat() : 0;
        _playing.Add(new Playback { State = state, Head = new Playhead(startPasses.Value * state.Length), Fade = fade });
        _hasNews = true;
        _isTried = false;
    }

    public void Advance(float seconds, List<Action> dueCalls)
    {
        // A first state is heard of before it can be left.
        if (_announced is not null || Current.Callbacks.Length == 0)
        {
            TakeTransition();
        }

        if (_hasNews)
        {
            _hasNews = false;
            dueCalls.Add(Announce);
        }

        var fadedOut = 0;
        var playing = CollectionsMarshal.AsSpan(_playing);
        for (var i = 0; i < playing.Length; i++)
        {
            ref var playback = ref playing[i];
            playback.Age += seconds;
            var after = playback.Head.Advance(seconds * playback.State.Definition.Speed);
            playback.State.CollectEvents(after, playback.Head.Time, dueCalls);
            fadedOut = playback.Age + Clock.Tolerance >= playback.Fade ? i : fadedOut;
        }

        _playing.RemoveRange(0, fadedOut);
    }

    /// <summary>Lays the layer's pose over that of the layers below.</summary>
    public void Pose(Span<PoseSlot> pose)
    {
        if (Weight <= 0)
        {
            return;
        }

        var playing = CollectionsMarshal.AsSpan(_playing);
        if (Weight >= 1 && playing.Length == 1)
        {
            playing[0].State.Sample(playing[0].Head.Time, pose);
            return;
        }

        Span<PoseSlot> mixed = stackalloc PoseSlot[pose.Length];
        Span<PoseSlot> newer = stackalloc PoseSlot[pose.Length];
        pose.CopyTo(mixed);
        playing[0].State.Sample(playing[0].Head.Time, mixed);
        foreach (ref var playback in playing[1..])
        {
            pose.CopyTo(newer);
            playback.State.Sample(playback.Head.Time, newer);
            _rig.Blend(mixed, newer, playback.Age / playback.Fade);
        }

        _rig.Blend(pose, mixed, Weight);
    }

    private void TakeTransition()
    {
        var (state, head, changes) = (Current, _playing[^1].Head, _parameters.ChangesFor(_index));
        if (_isTried && changes == _triedAtChanges && !head.HasReached(_nextReadyAt))
        {
            return;
        }

        (_isTried, _triedAtChanges, _nextReadyAt) = (true, changes, double.PositiveInfinity);
        foreach (var (way, readyAt) in state.Transitions)
        {
            if (!head.HasReached(readyAt))
            {
                _nextReadyAt = Math.Min(_nextReadyAt, readyAt);
            }
            else if (way.TryTake())
            {
                Enter(way.To, way.Definition.Fade);
                return;
            }
        }
    }

    private void AnnounceState()
    {
        var (left, entered) = (_announced, Current);
        _announced = entered;
        foreach (var callback in left?.Callbacks ?? [])
        {
            callback.HandleExited(_animator, _index);
        }

        foreach (var callback in entered.Callbacks)
        {
            callback.HandleEntered(_animator, _index);
        }
    }

    private struct Playback
    {
        public BoundState State;
        public Playhead Head;
        public float Fade;
        public float Age;
    }
}
