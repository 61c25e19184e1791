/*
 * Applies the authored flag in a single call and completes at once, so the next step follows
 * without a wait.
 */
namespace Redoubt.Game.Ui.Sequences;

/// <summary>Switches an object on or off.</summary>
public sealed class AnimationElementEbabledBehaviour : TrackedBehaviour
{
    [Authored] private SceneObject _animationElement = null!;
    [Authored] private bool _isEnebled;

    protected override Flow Run()
    {
        _animationElement.SetActive(_isEnebled);
        return Flow.Completed;
    }
}
