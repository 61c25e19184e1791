namespace Redoubt.Game.Input.Markers;

/// <summary>How far markers keep from each edge of the screen, in screen units.</summary>
public interface IScreenLimits
{
    float DownIndent { get; }

    float UpIndent { get; }

    float LeftIndent { get; }

    float RightIndent { get; }
}
