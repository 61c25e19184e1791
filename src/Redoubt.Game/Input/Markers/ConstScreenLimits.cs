namespace Redoubt.Game.Input.Markers;

/// <summary>Indents that are the same on any screen.</summary>
public sealed class ConstScreenLimits : IScreenLimits
{
    [Authored] public float DownIndent { get; init; }

    [Authored] public float UpIndent { get; init; }

    [Authored] public float LeftIndent { get; init; }

    [Authored] public float RightIndent { get; init; }
}
