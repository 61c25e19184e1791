namespace Redoubt.Engine.Audio;

/// <summary>How far one playback has come.</summary>
public enum VoiceState
{
    Playing,
    Paused,

    /// <summary>Cut short.</summary>
    Stopped,

    /// <summary>Played to its end.</summary>
    Finished,
}

/// <summary>One playback of a clip.</summary>
public sealed class Voice
{
    private readonly float _duration;

    internal Voice(AudioClip clip)
    {
        Clip = clip;
        _duration = clip.Duration;
    }

    public AudioClip Clip { get; }

    public VoiceState State { get; internal set; }

    public float Volume { get; internal set; }

    /// <summary>Seconds of the clip for each real second.</summary>
    public float Pitch { get; internal set; }

    public bool Loop { get; internal set; }

    /// <summary>Seconds of the clip played so far, repeats included.</summary>
    public float Position { get; private set; }

    public bool IsOver => State is VoiceState.Stopped or VoiceState.Finished;

    internal void Advance(float realSeconds)
    {
        if (State != VoiceState.Playing)
        {
            return;
        }

        Position += realSeconds * Pitch;
        if (!Loop && Position >= _duration)
        {
            State = VoiceState.Finished;
        }
    }
}
