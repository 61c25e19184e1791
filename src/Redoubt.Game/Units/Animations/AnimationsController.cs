using System.Runtime.InteropServices;
using Redoubt.Engine.Animation;
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Units.Animations;

/// <summary>
/// The front of an animator: it sets parameters, blends layer weights and tells of the marked states by their ids.
/// </summary>
public sealed class AnimationsController : Component
{
    /// <summary>A weight blend lasts a fifth of a scaled second.</summary>
    private const float BlendsPerSecond = 5;

    [Authored] private Animator _animator = null!;

    private readonly List<AnimationBehaviour> _animationsBehaviours = [];
    private readonly List<(int Layer, float Goal, float Progress)> _blends = [];

    public event Action<string>? OnAnimationStartEnter;

    public event Action<string>? OnAnimationFinishEnter;

    public event Action<string>? OnAnimationStartExit;

    public event Action<string>? OnAnimationFinishExit;

    [Inject]
    public void Construct(IResolver resolver)
    {
        foreach (var behaviour in _animator.Callbacks.OfType<AnimationBehaviour>().Except(_animationsBehaviours))
        {
            resolver.Inject(behaviour);
            behaviour.OnAnimationStartEnter += (id, _) => OnAnimationStartEnter?.Invoke(id);
            behaviour.OnAnimationFinishEnter += (id, _) => OnAnimationFinishEnter?.Invoke(id);
            behaviour.OnAnimationStartExit += (id, _) => OnAnimationStartExit?.Invoke(id);
            behaviour.OnAnimationFinishExit += (id, _) => OnAnimationFinishExit?.Invoke(id);
            _animationsBehaviours.Add(behaviour);
        }
    }

    public void SetTrigger(string name) => _animator.SetTrigger(name);

    public void SetValue(string name, bool value) => _animator.SetBool(name, value);

    public void SetValue(string name, int value) => _animator.SetInt(name, value);

    public void SetValue(string name, float value) => _animator.SetFloat(name, value);

    public bool GetBoolValue(string name) => _animator.GetBool(name);

    public float LayerWeightValue(int layer) => _animator.GetWeight(layer);

    /// <summary>
    /// Starts a blend toward the weight. Blends on one layer run side by side, so the newest has the last word.
    /// </summary>
    public void SetWeight(int layer, float weight)
    {
        if (SceneObject.IsActive && LayerWeightValue(layer) != weight)
        {
            _blends.Add((layer, weight, 0));
        }
    }

    // Late in the very frame of the call: a state entered on the next tick skips its own blend if the weight has not yet moved.
    protected override void LateStep()
    {
        if (_blends.Count == 0)
        {
            return;
        }

        foreach (ref var blend in CollectionsMarshal.AsSpan(_blends))
        {
            blend.Progress += BlendsPerSecond * Clock.DeltaTime;
            _animator.SetWeight(blend.Layer, Scalars.Lerp(LayerWeightValue(blend.Layer), blend.Goal, blend.Progress));
        }

        _blends.RemoveAll(static blend => blend.Progress >= 1);
    }

    protected override void HandleDisabled() => _blends.Clear();
}
