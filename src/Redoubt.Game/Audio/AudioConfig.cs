namespace Redoubt.Game.Audio;

/// <summary>Every sound and playlist of the game, by key.</summary>
public sealed class AudioConfig : Asset
{
    [Authored]
    public OrderedDictionary<string, AudioData> AudioDatas { get; init; } = [];

    public AudioData? GetAudioData(string key) => AudioDatas.GetValueOrDefault(key);
}
