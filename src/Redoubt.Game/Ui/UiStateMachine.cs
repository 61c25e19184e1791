using Redoubt.Engine.Animation;

namespace Redoubt.Game.Ui;

/// <summary>Shows one of several numbered looks through an animator.</summary>
public sealed class UiStateMachine : Component
{
    public const string Key = "Current State";

    [Authored] private Animator _animator = null!;

    public void SetState(int state) => _animator.SetInt(Key, state);
}
