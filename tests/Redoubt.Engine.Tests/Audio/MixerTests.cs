/*
 * Plays real content through the world's audio system and checks the samples the mixer produces.
 * Record is the centre of it: per frame it lets the test act, steps the world, hands the current
 * voices to the mixer and mixes one sixtieth of a second. World and mixer live for a whole test,
 * so a later Record continues where the last one ended.
 */
using Redoubt.Engine.Audio;
using Redoubt.Engine.Audio.Mixing;

namespace Redoubt.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    private const int FrameSamples = Mixer.SampleRate / 60;

    private readonly TestWorld _test = new(TestWorld.ContentOf(Repository.Content));
    private readonly Mixer _mixer = new();

    public void Dispose()
    {
        _mixer.Dispose();
        _test.Dispose();
    }

    [Fact]
    public void Two_hundred_guns_at_full_volume_never_clip_and_are_turned_down_instead_of_flattened()
    {
        var guns = Enumerable.Range(0, 200).Select(_ => SourceOf("rifle")).ToList();

        // Twenty guns fire per frame, frame 13 taking guns 60 to 79, so a gun is replayed every
        // tenth frame.
        var mix = Record(frames: 60, frame => guns.GetRange(frame % 10 * 20, 20).ForEach(gun => gun.Play()));

        Assert.InRange(mix.Max(MathF.Abs), 0.8f, Mixer.Ceiling);
        // Flattened peaks would leave long runs at the ceiling; at most one sample in 200 may come
        // near it.
        Assert.InRange(mix.Count(sample => MathF.Abs(sample) > Mixer.Ceiling * 0.999f), 1, mix.Length / 200);
    }

    [Fact]
    public void A_crowd_of_one_shots_is_thinned_out_without_falling_silent()
    {
        var (audio, rifle) = (_test.World.Audio, ClipOf("rifle"));
        var heard = new HashSet<Voice>();

        for (var shot = 0; shot < 6000; shot++)
        {
            audio.PlayOnce(rifle, volume: 1, pitch: 1);
            heard.UnionWith(audio.Voices);
            Assert.InRange(audio.Voices.Count(voice => !voice.IsOver), 1, AudioSystem.MostCopies);
            _test.Step(frames: shot % 100 == 99 ? 1 : 0);
        }

        // Sixty stepped frames yield twenty distinct voices, one for every three frames on
        // average, although 6000 shots were asked for.
        Assert.Equal(20, heard.Count);
    }

    [Theory]
    [InlineData(1f, 1760)]
    [InlineData(0.5f, 880)]
    public void Pitch_sets_the_frequency_and_the_length(float pitch, int hertz)
    {
        var beep = SourceOf("mine-beep");
        beep.Pitch = pitch;
        beep.Play();

        var mix = Record(frames: 15);

        // Skips the first 441 samples, then counts rising zero crossings in 2205. At 44100 samples
        // a second that is a twentieth of a second, hence the factor 20: 88 crossings make 1760.
        var steady = mix[441..(441 + 2205)];
        Assert.Equal(hertz, steady.Zip(steady[1..]).Count(pair => pair.First < 0 && pair.Second >= 0) * 20, tolerance: 25d);
        Assert.Equal(0.08 / pitch, Array.FindLastIndex(mix, sample => sample != 0) / (double)Mixer.SampleRate, tolerance: 0.002);
    }

    [Fact]
    public void A_loop_goes_on_until_it_is_muted_paused_or_stopped_and_then_dies_away_without_a_click()
    {
        var alarm = SourceOf("mine-beep");
        alarm.Loop = true;

        // Mute comes last because it stays set, and a muted alarm would fail the next round's
        // loudness check.
        foreach (var silence in new Action[] { alarm.Pause, alarm.Stop, () => alarm.Mute = true })
        {
            alarm.Play();
            // The beep lasts 0.08 s, so sound in the last of 30 frames can only come from
            // repeating it.
            Assert.True(Record(frames: 30)[^FrameSamples..].Max() > 0.1f);

            silence();
            Assert.Contains(Record(frames: 2), sample => sample != 0);
            Assert.All(Record(frames: 2), sample => Assert.Equal(0, sample));
        }
    }

    private AudioClip ClipOf(string name) => _test.World.Catalog.Load<AudioClip>($"sounds/{name}");

    private AudioSource SourceOf(string clip) => new SceneObject(clip).AddComponent(new AudioSource { Clip = ClipOf(clip) });

    private float[] Record(int frames, Action<int>? eachFrame = null)
    {
        var mix = new float[frames * FrameSamples];
        for (var frame = 0; frame < frames; frame++)
        {
            eachFrame?.Invoke(frame);
            _test.Step();
            _mixer.Follow(_test.World.Audio.Voices);
            _mixer.Mix(mix.AsSpan(frame * FrameSamples, FrameSamples));
        }

        return mix;
    }
}
