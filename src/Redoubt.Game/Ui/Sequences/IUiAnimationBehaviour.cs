namespace Redoubt.Game.Ui.Sequences;

/// <summary>One step of a screen's sequence. It may be played again once it has ended.</summary>
public interface IUiAnimationBehaviour
{
    /// <summary>Whether it is playing, for the steps that keep track. Nothing depends on it.</summary>
    bool IsActive => false;

    Flow<bool> Play();
}
