namespace Redoubt.Engine.Authoring;

/// <summary>A place in a content file. Lines and columns count from 1.</summary>
public readonly record struct SourceLocation(string File, int Line, int Column)
{
    public override string ToString() => $"{File}:{Line}:{Column}";
}

/// <summary>Content that is missing or does not make sense.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string problem)
        : base(problem)
    {
    }

    public ContentException(SourceLocation location, string problem)
        : base($"{location}: {problem}") => Location = location;

    public SourceLocation? Location { get; }
}
