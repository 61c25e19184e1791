namespace Redoubt.Engine.Audio.Mixing;

/// <summary>The mixer's side of a voice. It keeps its own place in the clip, as the device lags behind the game.</summary>
internal sealed class Channel(Voice voice, Recording recording)
{
    // A jump in volume is heard as a click, so a full swing is spread over 30 ms.
    private const float MostChangePerSample = 1 / (0.03f * Mixer.SampleRate);

    private float _volume = voice.Volume;
    private float _wantedVolume;
    private double _position;
    private double _stride;
    private bool _loop;
    private VoiceState _state;

    public Voice Voice => voice;

    public bool IsSpent => HasRunOut || (_state == VoiceState.Stopped && _volume == 0);

    private bool HasRunOut => !_loop && _position >= recording.Length;

    private bool IsHeld => _state is VoiceState.Paused or VoiceState.Stopped;

    /// <summary>Copies the voice's settings, which only the game's thread may read.</summary>
    public void Follow()
    {
        (_state, _loop) = (voice.State, voice.Loop);
        _wantedVolume = IsHeld ? 0 : voice.Volume;
        _stride = Math.Max(voice.Pitch, 0) * recording.SampleRate / Mixer.SampleRate;
    }

    public void AddTo(Span<float> output)
    {
        foreach (ref var sample in output)
        {
            if (HasRunOut || (IsHeld && _volume == 0))
            {
                return;
            }

            if (_position >= recording.Length)
            {
                _position %= recording.Length;
            }

            _volume += Math.Clamp(_wantedVolume - _volume, -MostChangePerSample, MostChangePerSample);
            sample += recording.At(_position) * _volume;
            _position += _stride;
        }
    }
}
