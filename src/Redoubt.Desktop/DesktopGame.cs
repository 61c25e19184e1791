using System.Runtime.InteropServices;
using Redoubt.Desktop.Drawing;
using Redoubt.Desktop.Sound;
using Redoubt.Desktop.Windowing;
using Redoubt.Game;

namespace Redoubt.Desktop;

/// <summary>The game in a window, from start to quit.</summary>
internal sealed class DesktopGame
{
    /// <summary>How often a game out of sight looks for news.</summary>
    private const int IdleFrameRate = 10;

    private readonly SpritePixels _sprites = new();
    private volatile bool _isSignalled;

    /// <summary>Plays until the player quits. A reason to stop early is thrown, for the caller to tell the player.</summary>
    public static void Run(LaunchOptions options, LogFile log) => new DesktopGame().Play(options, log);

    private void Play(LaunchOptions launch, LogFile log)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, HandleSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, HandleSignal);
        var options = new WorldOptions
        {
            Content = GameApplication.OpenContent(launch.ContentFolder),
            DataFolder = launch.DataFolder,
            Seed = launch.Seed,
        };

        var guard = new ContentGuard(options.Content);
        Warmup.Start(options.Content, launch.ContentFolder, _sprites, guard.Check);
        using var window = GameWindow.Open(options.ScreenSize, launch.WindowSize);
        using var world = GameApplication.Start(options, log.Write);
        world.Log.Info($"Started with seed {launch.Seed}, drawing with {window.Gpu.Name}");
        try
        {
            RunFrames(window, world, guard);
        }
        catch (Exception failure) when (guard.HasLogged(failure))
        {
            throw new LoggedFailure(failure);
        }
        finally
        {
            // Even a game that has to stop keeps what the player has won.
            world.Quit();
        }

        world.Log.Info("Quit");
    }

    private void RunFrames(GameWindow window, World world, ContentGuard guard)
    {
        using var composer = new FrameComposer(window.Gpu, _sprites);
        using var speaker = new Speaker(world);
        using var events = new EventPump(window, world);
        var pacer = new FramePacer();
        var collector = new SwapCollector();
        world.Log.OnWritten += guard.Watch;
        while (!_isSignalled && !events.IsCloseRequested)
        {
            guard.Enforce(world.Log);
            var seconds = pacer.WaitForFrame(events.IsOutOfSight ? IdleFrameRate : world.Clock.TargetFrameRate);
            events.Pump();
            speaker.IsPaused = events.IsOutOfSight;
            if (!events.IsOutOfSight)
            {
                world.Step(seconds);
                collector.Follow(world);
                speaker.Follow();
                var (width, height) = window.Size;
                window.Present(composer.Compose(world, width, height));
            }
        }
    }

    // This runs on another thread, so it only leaves word for the frame loop.
    private void HandleSignal(PosixSignalContext signal)
    {
        signal.Cancel = true;
        _isSignalled = true;
    }
}
