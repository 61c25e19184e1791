using static SDL.SDL3;

namespace Redoubt.Desktop.Windowing;

/// <summary>Holds the frame rate by sleeping.</summary>
internal sealed class FramePacer
{
    private const double Second = 1e9;

    private ulong _frameStart = SDL_GetTicksNS();
    private ulong _due;

    /// <summary>Sleeps until the next frame is due, and returns the real seconds since the last one began.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        var now = SDL_GetTicksNS();

        // Counting from when the last frame was due makes up for oversleeping; time lost to a slow frame is let go.
        _due = Math.Max(_due + (framesPerSecond > 0 ? (ulong)(Second / framesPerSecond) : 0), now);
        SDL_DelayNS(_due - now);

        var previous = _frameStart;
        _frameStart = SDL_GetTicksNS();
        return (float)((_frameStart - previous) / Second);
    }
}
