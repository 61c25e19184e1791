using Redoubt.Engine.Storage;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Tests;

/// <summary>The real game on the real content, without a window. It comes with the current level loaded.</summary>
public sealed partial class TestGame : TestWorld
{
    private static readonly Lazy<ContentLibrary> ShippedContent = new(() => ContentOf(Repository.Content));

    /// <param name="files">YAML laid over the shipped content, by address.</param>
    public TestGame(params (string Address, string Yaml)[] files)
        : this(seed: 0, files)
    {
    }

    public TestGame(int seed, params (string Address, string Yaml)[] files)
        : this(seed, new FaultyDisk(), files)
    {
    }

    /// <param name="disk">Where the data folder is kept: a <see cref="MemoryDisk"/> spares a test the real disk.</param>
    public TestGame(int seed, IFileSystem disk, params (string Address, string Yaml)[] files)
        : base(
            files.Length == 0 ? ShippedContent.Value : ContentOf(Repository.Content, files),
            options => options with { Seed = seed, Calendar = new TestCalendar(), FileSystem = disk }) => Boot();

    /// <summary>Lay this over the content for a first mission with nothing in it, not even ground.</summary>
    public static (string Address, string Yaml) EmptyMission => ("scenes/missions/mission-01", "!Scene { objects: {} }");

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

    /// <summary>Passes the missions before this one, and starts the game again at its menu.</summary>
    public void Reach(int mission)
    {
        while (Get<LevelsManager>().CurrentLevel < mission)
        {
            Get<LevelsManager>().IncreaseLevel();
        }

        Restart();
        Run(1);
    }

    /// <summary>Steps until the scene swap under way has ended and the loading screen is gone.</summary>
    public void FinishLoading() => RunUntil(() => !Get<LoadingManager>().IsLoading);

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

        RunUntil(() => Get<LoadingManager>().IsLoading, seconds: 1);
        FinishLoading();
    }
}
