/*
 * Each edge's indent is the base class's value plus an authored constant for that edge, summed
 * anew on every read.
 */
namespace Redoubt.Game.Input.Markers;

/// <summary>Indents of a fixed part plus a percentage of the screen.</summary>
public sealed class ComplexScreenLimits : RelativeScreenLimits
{
    /// <summary>
    /// The constants are in screen units, not percentages, and zero leaves the base indent as it
    /// is.
    /// </summary>
    [Authored] private float _constDownIndent;
    [Authored] private float _constUpIndent;
    [Authored] private float _constLeftIndent;
    [Authored] private float _constRightIndent;

    public override float DownIndent => _constDownIndent + base.DownIndent;

    public override float UpIndent => _constUpIndent + base.UpIndent;

    public override float LeftIndent => _constLeftIndent + base.LeftIndent;

    public override float RightIndent => _constRightIndent + base.RightIndent;
}
