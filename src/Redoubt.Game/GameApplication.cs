using System.Reflection;
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Startup;

namespace Redoubt.Game;

/// <summary>The one way to run the game, be it in the window, under the bot or in a test.</summary>
public static class GameApplication
{
    private const string FirstScene = "scenes/start";

    /// <summary>The assemblies whose classes content may name.</summary>
    public static IReadOnlyList<Assembly> Assemblies { get; } = [typeof(World).Assembly, typeof(GameApplication).Assembly];

    /// <summary>Reads a content folder. Any number of worlds can share the result.</summary>
    public static ContentLibrary OpenContent(string folder) => new(folder, Assemblies);

    /// <summary>
    /// The check that content passes before anybody plays: every file bound, every scene, template and data asset built once.
    /// It makes a world of its own, and so may run on any thread beside the game.
    /// </summary>
    public static IReadOnlyList<ContentException> CheckContent(ContentLibrary content) =>
        ContentCheck.FaultsOf(content, StandsAlone);

    /// <summary>What lies in a "base" or "parts" folder is incomplete, and is made through the files that extend it.</summary>
    public static bool StandsAlone(string address) => !address.Contains("/base/") && !address.Contains("/parts/");

    /// <summary>Makes a world and loads its first scene. Stepping the world does the rest.</summary>
    public static World Start(WorldOptions options, Action<LogEntry> log)
    {
        var world = new World(options);
        world.Log.OnWritten += log;
        Start(world);
        return world;
    }

    /// <summary>Loads the first scene into a new world.</summary>
    public static void Start(World world)
    {
        world.Enter();
        world.Scenes.LoadNow(FirstScene, SceneLoadMode.Single);
    }

    /// <summary>The game's managers and services; null in the first frames, until the <see cref="GameScope"/> is built.</summary>
    public static IResolver? ServicesOf(World world) => world.Injector as IResolver;
}
