using NVorbis;

namespace Redoubt.Engine.Audio.Mixing;

/// <summary>A clip's samples, in mono. They are decoded as playback first reaches them, so a long tune starts at once.</summary>
internal sealed class Recording : IDisposable
{
    private const int FramesPerRead = 1024;

    private readonly VorbisReader _reader;
    private readonly float[] _frames;
    private readonly Half[] _samples;
    private int _decoded;

    public Recording(string path)
    {
        _reader = AudioClip.Open(path);
        _frames = new float[FramesPerRead * _reader.Channels];
        _samples = new Half[Math.Max(_reader.TotalSamples, 1)];
    }

    public int SampleRate => _reader.SampleRate;

    public int Length => _samples.Length;

    /// <summary>The level at a place between two samples. The last sample leads back to the first.</summary>
    public float At(double position)
    {
        var index = (int)position;
        var next = index + 1 < Length ? index + 1 : 0;
        while (_decoded <= Math.Max(index, next))
        {
            DecodeMore();
        }

        return float.Lerp((float)_samples[index], (float)_samples[next], (float)(position - index));
    }

    public void Dispose() => _reader.Dispose();

    private void DecodeMore()
    {
        var channels = _reader.Channels;
        var count = Math.Min(_reader.ReadSamples(_frames, 0, _frames.Length) / channels, Length - _decoded);
        for (var frame = 0; frame < count; frame++)
        {
            var sum = 0f;
            foreach (var level in _frames.AsSpan(frame * channels, channels))
            {
                sum += level;
            }

            _samples[_decoded + frame] = (Half)(sum / channels);
        }

        // A file that ends early is silent from there on.
        _decoded = count > 0 ? _decoded + count : Length;
    }
}
