namespace Redoubt.Engine.Audio.Mixing;

/// <summary>
/// Turns a world's voices into mono samples. The game's thread tells it the voices after each frame,
/// and the sound device's thread asks it for samples at its own pace, so a slow frame never breaks the sound.
/// </summary>
public sealed class Mixer : IDisposable
{
    public const int SampleRate = 44100;

    /// <summary>No sample goes beyond it. The rest of the range is left for the device's resampling.</summary>
    public const float Ceiling = 0.85f;

    // After a loud moment the gain grows by this factor each sample, which doubles it in a sixth of a second.
    private const float Recovery = 1 + (4f / SampleRate);

    private readonly Lock _gate = new();
    private readonly List<Channel> _channels = [];
    private readonly Dictionary<string, Recording> _recordings = [];
    private float _gain = 1;

    public void Follow(IReadOnlyList<Voice> voices)
    {
        lock (_gate)
        {
            for (var i = 0; i < voices.Count; i++)
            {
                if (!voices[i].IsOver && !HasChannel(voices[i]))
                {
                    _channels.Add(new Channel(voices[i], RecordingOf(voices[i].Clip)));
                }
            }

            foreach (var channel in _channels)
            {
                channel.Follow();
            }

            _channels.RemoveAll(static channel => channel.IsSpent);
        }
    }

    /// <summary>Fills the buffer with the next samples.</summary>
    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var channel in _channels)
            {
                channel.AddTo(output);
            }
        }

        // The whole mix is turned down, at once, by as much as its loudest moment needs.
        foreach (ref var sample in output)
        {
            _gain = MathF.Min(_gain * Recovery, Ceiling / MathF.Max(MathF.Abs(sample), Ceiling));
            sample = Math.Clamp(sample * _gain, -Ceiling, Ceiling);
        }
    }

    public void Dispose()
    {
        foreach (var recording in _recordings.Values)
        {
            recording.Dispose();
        }
    }

    private bool HasChannel(Voice voice)
    {
        foreach (var channel in _channels)
        {
            if (channel.Voice == voice)
            {
                return true;
            }
        }

        return false;
    }

    private Recording RecordingOf(AudioClip clip)
    {
        if (!_recordings.TryGetValue(clip.FilePath, out var recording))
        {
            _recordings.Add(clip.FilePath, recording = new Recording(clip.FilePath));
        }

        return recording;
    }
}
