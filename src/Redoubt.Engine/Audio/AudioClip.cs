using NVorbis;

namespace Redoubt.Engine.Audio;

/// <summary>A sound file. The world needs only its length; a <see cref="Mixing.Mixer"/> reads its samples.</summary>
[AssetFile(".ogg")]
public sealed class AudioClip : FileAsset
{
    private float? _duration;

    /// <summary>Seconds at pitch 1.</summary>
    public float Duration => _duration ??= ReadDuration();

    /// <summary>Opens the sound of a file, which must be Ogg Vorbis.</summary>
    /// <exception cref="ContentException">It is something else, or its headers are cut short.</exception>
    internal static VorbisReader Open(string path)
    {
        try
        {
            return new VorbisReader(path);
        }
        catch (Exception spoilt) when (spoilt is ArgumentException or InvalidDataException or EndOfStreamException)
        {
            throw new ContentException($"{path}: not an Ogg Vorbis sound, or cut short in its headers");
        }
    }

    /// <summary>Opens the sound and decodes its first samples, which is where a file that is not one fails.</summary>
    public override void Verify()
    {
        using var reader = Open(FilePath);
        try
        {
            _ = reader.ReadSamples(new float[256 * reader.Channels], 0, 256 * reader.Channels);
        }
        catch (Exception spoilt) when (spoilt is ArgumentException or InvalidDataException or EndOfStreamException)
        {
            throw new ContentException($"{FilePath}: not an Ogg Vorbis sound, or cut short in its headers");
        }
    }

    private float ReadDuration()
    {
        using var reader = Open(FilePath);
        return (float)reader.TotalTime.TotalSeconds;
    }
}
