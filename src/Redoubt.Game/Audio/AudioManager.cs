namespace Redoubt.Game.Audio;

/// <summary>Finds the sound or playlist that a key names.</summary>
public sealed class AudioManager(AudioConfig audioConfig)
{
    public AudioData? GetAudioData(string key) => audioConfig.GetAudioData(key);

    /// <inheritdoc cref="AudioConfig.Require{T}"/>
    public T Require<T>(string key)
        where T : AudioData => audioConfig.Require<T>(key);
}
