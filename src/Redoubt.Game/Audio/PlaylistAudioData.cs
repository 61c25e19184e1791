namespace Redoubt.Game.Audio;

/// <summary>Single sounds that follow each other.</summary>
public sealed class PlaylistAudioData : AudioData, IValidated
{
    /// <summary>The keys of single sounds in the same configuration.</summary>
    [Authored]
    public string[] Keys { get; init; } = [];

    /// <summary>Shuffles the order, anew for each pass.</summary>
    [Authored]
    public bool RandomSequence { get; init; }

    [Authored]
    public bool Loop { get; init; }

    [Authored]
    public bool AutoPlayNext { get; init; }

    public string? FindProblem() => Keys.Distinct().Count() < Keys.Length ? "a playlist names a key twice" : null;
}
