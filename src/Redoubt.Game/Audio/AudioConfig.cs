namespace Redoubt.Game.Audio;

/// <summary>Every sound and playlist of the game, by key.</summary>
public sealed class AudioConfig : Asset
{
    [Authored]
    public OrderedDictionary<string, AudioData> AudioDatas { get; init; } = [];

    public AudioData? GetAudioData(string key) => AudioDatas.GetValueOrDefault(key);

    /// <summary>The entry for a caller that cannot work without one of its kind.</summary>
    public T Require<T>(string key)
        where T : AudioData =>
        GetAudioData(key) as T ?? throw new InvalidOperationException($"The audio key \"{key}\" names no {typeof(T).Name}.");
}
