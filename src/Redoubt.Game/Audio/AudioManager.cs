namespace Redoubt.Game.Audio;

/// <summary>Finds the sound or playlist that a key names.</summary>
public sealed class AudioManager(AudioConfig audioConfig)
{
    public AudioData? GetAudioData(string key) => audioConfig.GetAudioData(key);

    /// <summary>The entry for a player that cannot work without one of its kind.</summary>
    public T Require<T>(string key)
        where T : AudioData =>
        GetAudioData(key) as T ?? throw new InvalidOperationException($"The audio key \"{key}\" names no {typeof(T).Name}.");
}
