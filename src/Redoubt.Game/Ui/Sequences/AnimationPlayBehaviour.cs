using Redoubt.Engine.Animation;

namespace Redoubt.Game.Ui.Sequences;

/// <summary>Plays a clip, and may wait for its end.</summary>
public sealed class AnimationPlayBehaviour : TrackedBehaviour
{
    [Authored] private ClipPlayer _animation = null!;
    [Authored] private bool _isWaitEnding;

    protected override async Flow Run()
    {
        _animation.Play();
        if (_isWaitEnding)
        {
            await Wait.While(() => _animation.IsPlaying);
        }
    }
}
