using Redoubt.Desktop;
using Redoubt.Game;

namespace Redoubt.Playtest;

/// <summary>An empty world with the game's content and a data folder that is thrown away. Its errors go to the report.</summary>
internal sealed class Sandbox : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private static readonly Lazy<ContentLibrary> Content = new(() => GameApplication.OpenContent(ContentFolder.Find()));

    private readonly DirectoryInfo _dataFolder = Directory.CreateTempSubdirectory("redoubt-");

    public Sandbox(Report report, Func<WorldOptions, WorldOptions>? configure = null)
    {
        var options = new WorldOptions { Content = Content.Value, DataFolder = _dataFolder.FullName };
        World = new World(configure?.Invoke(options) ?? options);
        World.Log.OnWritten += report.Note;
    }

    public World World { get; }

    /// <summary>
    /// Steps through so many real seconds, to the nearest frame. No time steps no frame, which is what a picture taken at once
    /// asks for; no caller asks for a moment shorter than half a frame.
    /// </summary>
    public void Run(float seconds)
    {
        for (var frames = MathF.Round(seconds / FrameSeconds); frames > 0; frames--)
        {
            World.Step(FrameSeconds);
        }
    }

    public void Dispose()
    {
        World.Quit();
        World.Dispose();
        _dataFolder.Delete(recursive: true);
    }
}
