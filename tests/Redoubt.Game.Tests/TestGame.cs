namespace Redoubt.Game.Tests;

/// <summary>The real game on the real content, without a window. It comes with every manager initialized.</summary>
public sealed partial class TestGame : TestWorld
{
    private static readonly Lazy<ContentLibrary> ShippedContent = new(() => ContentOf(Repository.Content));

    /// <param name="files">YAML laid over the shipped content, by address.</param>
    public TestGame(params (string Address, string Yaml)[] files)
        : this(seed: 0, files)
    {
    }

    public TestGame(int seed, params (string Address, string Yaml)[] files)
        : base(
            files.Length == 0 ? ShippedContent.Value : ContentOf(Repository.Content, files),
            options => options with { Seed = seed, Calendar = new TestCalendar(), FileSystem = new FaultyDisk() }) => Boot();

    public TestCalendar Calendar => (TestCalendar)Options.Calendar;

    public FaultyDisk Disk => (FaultyDisk)Options.FileSystem;

    /// <summary>A manager or service of the present run.</summary>
    public T Get<T>()
        where T : class
    {
        World.Enter();
        return GameApplication.ServicesOf(World)!.Resolve<T>();
    }

    /// <summary>Quits, lets the test get at the files, and starts again on the same data folder.</summary>
    public void Restart(Action? whileClosed = null)
    {
        World.Quit();
        Crash(whileClosed);
    }

    /// <summary>Like <see cref="Restart"/>, but the game gets no chance to save.</summary>
    public void Crash(Action? whileClosed = null)
    {
        ReplaceWorld();
        whileClosed?.Invoke();
        Boot();
    }

    public string PathOfRecord(string key) => Path.Combine(World.DataFolder, key + ".database");

    /// <summary>What the record's file holds once the writes under way have ended; null without a file.</summary>
    public string? ReadRecord(string key)
    {
        World.Storage.FinishWrites();
        return File.Exists(PathOfRecord(key)) ? File.ReadAllText(PathOfRecord(key)) : null;
    }

    public void WriteRecord(string key, string text) => File.WriteAllText(PathOfRecord(key), text);

    private void Boot()
    {
        GameApplication.Start(World);
        for (var frame = 0; GameApplication.ServicesOf(World) is null; frame++)
        {
            Assert.True(frame < 10, $"The game did not start:\n{string.Join('\n', Log)}");
            Step();
        }

        // The managers that start last do so one frame after the others.
        Step();
    }
}
