/*
 * Runs a speaker and a game window on SDL inside the test process, and asks SDL_WasInit whether
 * any subsystem is still up afterwards. Each test first forces a driver through Override, which
 * hands the hint back when the test ends.
 */
using Redoubt.Desktop.Sound;
using Redoubt.Desktop.Windowing;
using SDL;
using static SDL.SDL3;

namespace Redoubt.Desktop.Tests;

/// <summary>In this process, unlike the other tests, so they run one at a time.</summary>
public sealed class ShutdownTests
{
    [Fact]
    public void A_speaker_leaves_no_sound_running_once_it_is_disposed()
    {
        using var test = new TestWorld();
        using var driver = new Override("SDL_AUDIO_DRIVER", "dummy");

        var speaker = new Speaker(test.World);
        // Shows that audio did start, as otherwise the zero below would hold for a speaker that
        // did nothing.
        Assert.Equal(SDL_InitFlags.SDL_INIT_AUDIO, SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO));
        speaker.Dispose();

        // Initialising audio brings up events as well, so both flags must be clear.
        Assert.Equal(0u, (uint)SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO | SDL_InitFlags.SDL_INIT_EVENTS));
    }

    [Fact]
    public void A_window_that_cannot_be_shown_leaves_no_video_running()
    {
        using var driver = new Override("SDL_VIDEO_DRIVER", "offscreen");

        Assert.Throws<LaunchException>(GameWindow.OpenHidden);

        Assert.Equal(0u, (uint)SDL_WasInit(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS));
    }

    /// <summary>A driver of the test's choice, whatever the environment says.</summary>
    private sealed class Override : IDisposable
    {
        private readonly string _hint;

        public Override(string hint, string driver)
        {
            _hint = hint;
            SDL_SetHintWithPriority(hint, driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        }

        public void Dispose() => SDL_ResetHint(_hint);
    }
}
