/*
 * Runs the game once with SDL's disk driver, which writes the mix to a file that the test reads
 * back, and once with a driver that does not exist.
 */
using System.Runtime.InteropServices;
using Redoubt.Desktop.Tests.Fixtures;
using Redoubt.Engine.Audio.Mixing;

namespace Redoubt.Desktop.Tests;

public class SoundTests
{
    [Fact]
    public void The_menu_s_music_reaches_the_sound_device()
    {
        using var folder = new TemporaryFolder();
        var recording = Path.Combine(folder.Path, "mix.raw");
        using var game = new RunningGame(null, ("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));

        // A second of sound, on two channels.
        game.WaitUntil(() => File.Exists(recording) && Levels().Count(level => level > 0.01f) > 2 * Mixer.SampleRate);
        game.Quit();

        // The lower bound asks for sound that can be heard, the upper one for a mix within its
        // ceiling.
        Assert.InRange(Levels().Max(), 0.05f, Mixer.Ceiling);

        // Reads the file afresh on each call, as it grows while the game runs; Cast drops an
        // incomplete last sample.
        IEnumerable<float> Levels() => MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray().Select(MathF.Abs);
    }

    [Fact]
    public void Without_a_sound_device_the_game_runs_and_says_so_once()
    {
        using var game = new RunningGame(null, ("SDL_AUDIO_DRIVER", "missing"));

        game.WaitUntil(() => game.Log.Contains("Game Manager Installed"));
        game.Quit();

        Assert.Single(game.Log.Split('\n'), line => line.Contains("no sound device"));
    }
}
