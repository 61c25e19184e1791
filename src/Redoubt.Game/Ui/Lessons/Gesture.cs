namespace Redoubt.Game.Ui.Lessons;

/// <summary>Something that a <see cref="Callout"/> asks the player to do, or to look at.</summary>
public abstract class Gesture
{
    /// <summary>One short line, or none where the screen already says what to do.</summary>
    [Authored] protected string Text { get; init; } = "";

    /// <summary>How to show it in this frame. None while the player could not do it.</summary>
    public abstract Cue? FindCue();
}
