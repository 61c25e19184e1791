/*
 * Works out each indent from the screen size at the moment of the read, so a change of resolution
 * needs no refresh.
 */
namespace Redoubt.Game.Input.Markers;

/// <summary>Indents that are percentages of the screen's height and width.</summary>
public class RelativeScreenLimits : IScreenLimits
{
    [Authored] private float _downIndentPercent;
    [Authored] private float _upIndentPercent;
    [Authored] private float _leftIndentPercent;
    [Authored] private float _rightIndentPercent;

    public virtual float DownIndent => GetIndent(World.Current.ScreenSize.Y, _downIndentPercent);

    public virtual float UpIndent => GetIndent(World.Current.ScreenSize.Y, _upIndentPercent);

    public virtual float LeftIndent => GetIndent(World.Current.ScreenSize.X, _leftIndentPercent);

    public virtual float RightIndent => GetIndent(World.Current.ScreenSize.X, _rightIndentPercent);

    /// <summary>
    /// The percentage is on a scale of 100, not a fraction: 5 percent of 1080 is 5 * 1080 / 100 =
    /// 54.
    /// </summary>
    public static float GetIndent(float fullLength, float percent) => percent * fullLength / 100;
}
