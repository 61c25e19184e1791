/*
 * Plays single sounds, playlists and cues through the real audio services and checks which voice
 * sounds, how loud it is and when its playback completes. Each test builds a Stage around one
 * component, written as a type and an audio key from Config, then moves time on with Run or Step
 * and reads Stage.Voice. That property tolerates one live voice at most, so an unwanted second
 * voice fails a test even where no assertion mentions it.
 */
using Redoubt.Engine.Audio;
using Redoubt.Game.Audio.Players;

namespace Redoubt.Game.Tests.Audio;

public class AudioPlayerTests
{
    private const string Config = """
        !AudioConfig
        audioDatas:
          hum: !SingleAudioData { audioClipContract: sounds/rifle, volume: 0.8, loop: true, fadeInTime: 0.5, fadeOutTime: 0.5 }
          a: !SingleAudioData { audioClipContract: sounds/button, reusable: false }
          b: !SingleAudioData { audioClipContract: sounds/hit }
          c: !SingleAudioData { audioClipContract: sounds/swing, pitch: 0.5 }
          once: !PlaylistAudioData { keys: [ a, b ] }
          endless: !PlaylistAudioData { keys: [ a, b, c ], randomSequence: true, loop: true, autoPlayNext: true }
        """;

    [Fact]
    public void A_sound_fades_in_and_out_and_a_new_playback_outlives_the_old_stop()
    {
        using var stage = new Stage("!SingleAudioPlayer hum");
        var playing = stage.Player.Play();

        // Half of the 0.5 second fade has passed, so the volume is about half of 0.8. The same sum
        // holds for the fade-out below.
        stage.Test.Run(0.25f);
        Assert.Equal(0.4f, stage.Voice!.Volume, tolerance: 0.04f);

        stage.Test.Run(1);
        stage.Player.Stop().Forget();
        stage.Test.Run(0.25f);
        Assert.Equal(0.4f, stage.Voice.Volume, tolerance: 0.04f);

        // This call comes while the stop is still fading out. The full volume a second later shows
        // that the old fade no longer acts on the voice, and the first Play stays uncompleted
        // throughout.
        stage.Player.Play().Forget();
        stage.Test.Run(1);
        Assert.Equal(0.8f, stage.Voice.Volume);
        Assert.False(playing.IsCompleted);

        // Deactivating the object also ends the sound with a fade: 0.6 seconds is just longer than
        // the 0.5 it takes, and the first playback completes with it.
        stage.Player.SceneObject.SetActive(false);
        stage.Test.Run(0.6f);
        Assert.Null(stage.Voice);
        Assert.True(playing.IsCompleted);
    }

    [Fact]
    public void A_playback_lasts_its_clip_over_its_pitch_in_real_time_and_waits_out_a_pause()
    {
        using var stage = new Stage("!SingleAudioPlayer c");
        // Slowed game time must not stretch the playback. Without the paused second it has run 0.2
        // + 0.15 = 0.35 seconds at the first check and 0.45 at the second, so it ends between the
        // two; at a tenth of the speed it would still be far from over.
        stage.Test.World.Clock.TimeScale = 0.1f;
        var playing = stage.Player.Play();

        stage.Test.Run(0.2f);
        stage.Player.Pause();
        stage.Test.Run(1);
        stage.Player.Resume();
        stage.Test.Run(0.15f);
        Assert.False(playing.IsCompleted);

        stage.Test.Run(0.1f);
        Assert.True(playing.IsCompleted);
    }

    [Fact]
    public void A_plain_playlist_plays_one_track_for_each_call_and_then_stays_finished()
    {
        using var stage = new Stage("!PlaylistAudioPlayer once");
        var heard = new List<string?>();

        for (var call = 0; call < 3; call++)
        {
            stage.Player.Play().Forget();
            // A second call during a track must neither start another voice nor move the playlist
            // on, or "sounds/hit" would be skipped in the list below.
            stage.Player.Play().Forget();
            heard.Add(stage.Voice?.Clip.Address);
            stage.Test.Run(0.5f);
        }

        Assert.Equal(["sounds/button", "sounds/hit", null], heard);
    }

    [Fact]
    public void A_shuffled_playlist_plays_every_track_in_each_pass_until_it_is_stopped()
    {
        using var stage = new Stage("!AutoPlaylistAudioPlayer endless");
        var voices = new List<Voice>();
        while (voices.Count < 18)
        {
            // A moment of silence between tracks would put a null in the list and break the Select
            // below, so the tracks must follow each other without a gap.
            var next = stage.Voice;
            voices.Add(next!);
            stage.Test.RunUntil(() => stage.Voice != next);
        }

        // Eighteen voices make six passes of three tracks. No pass may repeat a track, and the
        // passes may not all have the same order.
        var passes = voices.Select(voice => voice.Clip.Address).Chunk(3).ToList();
        Assert.All(passes, pass => Assert.Distinct(pass));
        Assert.NotEqual(1, passes.DistinctBy(pass => string.Concat(pass)).Count());

        // Switching off stops the playlist and switching on starts it again at once; the stop must
        // not reach the new voice in the frames that follow.
        stage.Player.SceneObject.SetActive(false);
        stage.Player.SceneObject.SetActive(true);
        var restarted = stage.Voice;
        stage.Test.Step(2);
        Assert.Same(restarted, stage.Voice);

        stage.Player.Stop().Forget();
        stage.Test.Run(0.5f);
        Assert.Null(stage.Voice);
    }

    /// <summary>
    /// The first two keys exist but name the other kind of entry, a playlist for a single player
    /// and a single sound for a playlist player. The third names nothing.
    /// </summary>
    [Theory]
    [InlineData("!AutoSingleAudioPlayer once")]
    [InlineData("!AutoPlaylistAudioPlayer a")]
    [InlineData("!AutoSoundCue nothing")]
    public void A_key_that_names_no_entry_of_the_right_kind_is_an_error(string component)
    {
        using var stage = new Stage(component);

        stage.Test.Step();

        stage.Test.ExpectError("The audio key");
    }

    [Fact]
    public void A_cue_rings_out_when_its_object_is_gone()
    {
        using var stage = new Stage("!AutoSoundCue c");

        // At half pitch this clip lasts longer than 0.35 seconds, as the pause test shows, so it
        // must still be sounding after 0.3.
        stage.Root.Destroy();
        stage.Test.Run(0.3f);

        Assert.Equal("sounds/swing", stage.Voice?.Clip.Address);
    }

    /// <summary>One sounding component in a world with nothing but the audio services, so no music plays over it.</summary>
    private sealed class Stage : IDisposable
    {
        public Stage(string component)
        {
            Test = new TestWorld(TestWorld.ContentOf(
                Repository.Content,
                ("config/audio", Config),
                ("stage/sounding", $"components:\n  - {component}"),
                ("stage/scope", """
                    components:
                      - !GameScope
                        injectedObjects: [ . ]
                        servicesInstallers: [ !AssetsServiceInstaller { assetsProviders: [ CatalogLoadProvider ] } ]
                        managersInstallers: [ AssetsManagerInstaller, !AudioManagerInstaller { audioConfig: config/audio } ]
                      - !BootstrapController { gameScope: ., targetFps: 60 }
                    """)));
            // The scope comes first and gets a frame to set up its services, because the sounding
            // component needs them as soon as it is created.
            Test.Instantiate("stage/scope");
            Test.Step();
            Root = Test.Instantiate("stage/sounding");
        }

        public TestWorld Test { get; }

        public SceneObject Root { get; }

        public AudioPlayer Player => Root.GetComponent<AudioPlayer>()!;

        /// <summary>
        /// Voices that are over are left out. SingleOrDefault gives null in silence and throws when
        /// two voices sound at once.
        /// </summary>
        public Voice? Voice => Test.World.Audio.Voices.SingleOrDefault(voice => !voice.IsOver);

        public void Dispose() => Test.Dispose();
    }
}
