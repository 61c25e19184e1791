namespace Redoubt.Game.Units.Splines;

/// <summary>How a designer means the two handles of a joint to be kept. Evaluation ignores it.</summary>
public enum BezierControlPointMode
{
    Free,
    Aligned,
    Mirrored,
}

/// <summary>A path of any number of curves, open or closed.</summary>
public sealed class BezierSpline : BezierPath
{
    [Authored] private bool _loop;

    /// <summary>One for each joint.</summary>
    [Authored] public BezierControlPointMode[] Modes { get; init; } = [];

    public override bool Loop => _loop;
}
