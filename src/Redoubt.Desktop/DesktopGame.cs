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

    public static void Run(LaunchOptions options) => new DesktopGame().Play(options);

    private void Play(LaunchOptions launch)
    {
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, HandleSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, HandleSignal);
        using var log = new LogFile(launch.DataFolder);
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
        catch (Exception failure)
        {
            if (!guard.HasLogged(failure))
            {
                world.Log.Exception(failure);
            }

            throw failure as ContentException ?? (Exception)new LaunchException($"The game had to stop: {failure.Message}");
        }
        finally
        {
            world.Quit();
            world.Log.Info("Quit");
        }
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
