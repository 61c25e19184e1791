/*
 * Turns an animator's enter and exit callbacks into four events. Both callbacks go through one
 * asynchronous report, which raises the start event at once and the finish event when the layer's
 * transition is over. The reports share one flag that holds the latest direction.
 */
using Redoubt.Engine.Animation;

namespace Redoubt.Game.Units.Animations;

/// <summary>
/// Marks an animator state with an id, and tells with id and layer when entering and leaving it start and finish.
/// </summary>
public sealed class AnimationBehaviour : StateCallback
{
    [Authored(Shorthand = true)] private string _id = null!;

    private bool _isActive;

    public event Action<string, int>? OnAnimationStartEnter;

    public event Action<string, int>? OnAnimationFinishEnter;

    public event Action<string, int>? OnAnimationStartExit;

    public event Action<string, int>? OnAnimationFinishExit;

    public string Id => _id;

    protected override void HandleEntered(Animator animator, int layer) => Report(isActive: true, animator, layer).Forget();

    protected override void HandleExited(Animator animator, int layer) => Report(isActive: false, animator, layer).Forget();

    private async Flow Report(bool isActive, Animator animator, int layer)
    {
        _isActive = isActive;
        (isActive ? OnAnimationStartEnter : OnAnimationStartExit)?.Invoke(_id, layer);
        // An exit halfway through an enter's transition flips the flag, which ends this wait, and
        // the check below drops the enter's finish.
        await Wait.While(() => animator.IsInTransition(layer) && _isActive == isActive);
        if (_isActive == isActive && animator.Exists())
        {
            (isActive ? OnAnimationFinishEnter : OnAnimationFinishExit)?.Invoke(_id, layer);
        }
    }
}
