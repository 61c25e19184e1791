using NVorbis;

namespace Redoubt.Engine.Audio;

/// <summary>A sound file. The world needs only its length; a <see cref="Mixing.Mixer"/> reads its samples.</summary>
[AssetFile(".ogg")]
public sealed class AudioClip : FileAsset
{
    private float? _duration;

    /// <summary>Seconds at pitch 1.</summary>
    public float Duration => _duration ??= ReadDuration();

    private float ReadDuration()
    {
        using var reader = new VorbisReader(FilePath);
        return (float)reader.TotalTime.TotalSeconds;
    }
}
