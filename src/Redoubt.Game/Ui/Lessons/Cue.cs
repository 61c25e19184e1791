namespace Redoubt.Game.Ui.Lessons;

/// <summary>What a callout shows in one frame, in screen units.</summary>
/// <param name="Text">The line in the bubble. Without one there is no bubble.</param>
/// <param name="Spot">The middle of what the line is about.</param>
/// <param name="Clearance">How far above the spot the bubble has to stay. A negative one puts it below.</param>
public readonly record struct Cue(string Text, Vector2 Spot, float Clearance)
{
    /// <summary>Where the hand presses.</summary>
    public Vector2 From { get; init; } = Spot;

    /// <summary>Where the hand lets go. If that is where it pressed, it taps.</summary>
    public Vector2 To { get; init; } = Spot;

    /// <summary>Whether a ring on the ground marks the spot.</summary>
    public bool IsRinged { get; init; }

    /// <summary>Whether the player's own finger has taken over from the hand.</summary>
    public bool IsUnderWay { get; init; }

    /// <summary>
    /// The hand's size, as a share of its full size. A small target takes a small hand, which leaves its texts clear.
    /// </summary>
    public float HandScale { get; init; } = 1;
}
