namespace Redoubt.Game.Core.Development;

/// <summary>How far a long job of a development tool has come.</summary>
public sealed class ProgressEventArgs(string caption, string content, float progress) : EventArgs
{
    public string Caption { get; } = caption;

    public string Content { get; } = content;

    public float Progress { get; } = progress;
}
