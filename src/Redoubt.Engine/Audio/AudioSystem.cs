namespace Redoubt.Engine.Audio;

/// <summary>
/// Everything that sounds in a world. Voices run on the frames' real time, so they start and end alike with a sound device
/// and without one, and slow motion does not drag them.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>The most copies of a one-shot that sound at once. More add nothing but loudness.</summary>
    public const int MostCopies = 4;

    // Copies closer than this are heard as one louder sound.
    private const float LeastSecondsApart = 0.045f;

    private readonly List<Voice> _voices = [];

    /// <summary>The voices that play or are paused, oldest first. One that is over stays until the next frame.</summary>
    public IReadOnlyList<Voice> Voices => _voices;

    /// <summary>Plays a clip through, whatever becomes of the caller. A crowd asking for the same clip is thinned out.</summary>
    public void PlayOnce(AudioClip clip, float volume, float pitch)
    {
        var copies = 0;
        Voice? oldest = null;
        foreach (var voice in _voices)
        {
            if (voice.Clip == clip && !voice.IsOver)
            {
                if (voice.Position < LeastSecondsApart * voice.Pitch)
                {
                    return;
                }

                oldest ??= voice;
                copies++;
            }
        }

        if (copies >= MostCopies)
        {
            oldest!.State = VoiceState.Stopped;
        }

        _voices.Add(new Voice(clip) { Volume = volume, Pitch = pitch });
    }

    internal void Add(Voice voice) => _voices.Add(voice);

    internal void Step(float realSeconds)
    {
        _voices.RemoveAll(static voice => voice.IsOver);
        foreach (var voice in _voices)
        {
            voice.Advance(realSeconds);
        }
    }
}
