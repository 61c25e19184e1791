namespace Redoubt.Engine.Audio;

/// <summary>Plays one clip at a time, under control. It plays on while disabled, so that a sound can fade out.</summary>
public sealed class AudioSource : Component
{
    private Voice? _voice;

    /// <summary>What the next start plays.</summary>
    [Authored]
    public AudioClip? Clip { get; set; }

    [Authored]
    public float Volume { get; set => Change(ref field, value); } = 1;

    [Authored]
    public float Pitch { get; set => Change(ref field, value); } = 1;

    [Authored]
    public bool Loop { get; set => Change(ref field, value); }

    /// <summary>A muted source runs on, unheard.</summary>
    [Authored]
    public bool Mute { get; set => Change(ref field, value); }

    /// <summary>False while paused.</summary>
    public bool IsPlaying => _voice?.State == VoiceState.Playing;

    /// <summary>Goes on from a pause, or else starts the clip from its beginning.</summary>
    public void Play()
    {
        if (_voice?.State == VoiceState.Paused && _voice.Clip == Clip)
        {
            _voice.State = VoiceState.Playing;
            return;
        }

        Stop();
        if (Clip is not null)
        {
            _voice = new Voice(Clip);
            UpdateVoice();
            World.Audio.Add(_voice);
        }
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            _voice!.State = VoiceState.Paused;
        }
    }

    public void Stop()
    {
        if (_voice is { IsOver: false })
        {
            _voice.State = VoiceState.Stopped;
        }
    }

    protected override void HandleDestroyed() => Stop();

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        UpdateVoice();
    }

    private void UpdateVoice()
    {
        if (_voice is { IsOver: false })
        {
            (_voice.Volume, _voice.Pitch, _voice.Loop) = (Mute ? 0 : Volume, Pitch, Loop);
        }
    }
}
