namespace Redoubt.Game.Units.Splines;

/// <summary>A path of one curve.</summary>
public sealed class BezierCurve : BezierPath
{
    public override string? FindProblem() => ControlPointCount == 4 ? null : "a curve has four points";
}
