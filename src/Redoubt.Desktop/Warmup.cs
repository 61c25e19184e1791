using System.Reflection;
using System.Runtime.CompilerServices;
using Redoubt.Desktop.Drawing;
using Redoubt.Engine.Storage;
using Redoubt.Engine.Visuals;
using Redoubt.Game;

namespace Redoubt.Desktop;

/// <summary>
/// Does on spare cores what the frame loop would otherwise stop for at its first need: compiling code, reading content and
/// decoding sprites. It never touches the player's world, so the game is the same whoever gets there first.
/// </summary>
internal static class Warmup
{
    private const int RehearsedFrames = 30;

    /// <summary>Real seconds that each rehearsed frame counts.</summary>
    private const float FrameSeconds = 0.05f;

    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>Compiling takes a lock that the frame loop needs too, so what the menu does not need waits for it.</summary>
    private static readonly TimeSpan HeadStart = TimeSpan.FromSeconds(1.5);

    /// <param name="checkContent">
    /// Reads all of the content, and builds it. It waits for the head start as well, and then runs beside the compiling.
    /// </param>
    public static void Start(ContentLibrary content, string contentFolder, SpritePixels sprites, Action checkContent)
    {
        InBackground(() => Rehearse(content), () => Thread.Sleep(HeadStart), () => InBackground(checkContent), CompileGame);
        InBackground(() => sprites.DecodeAhead(contentFolder));
    }

    private static void InBackground(params Action[] jobs) =>
        new Thread(() => Array.ForEach(jobs, Attempt)) { Name = nameof(Warmup), IsBackground = true }.Start();

    private static void Attempt(Action job)
    {
        try
        {
            job();
        }
        catch (Exception)
        {
            // The game meets the same fault when it gets that far, and can report it.
        }
    }

    /// <summary>Takes a throwaway world to its menu while the window opens, which compiles just what starting needs.</summary>
    private static void Rehearse(ContentLibrary content)
    {
        var options = new WorldOptions { Content = content, DataFolder = nameof(Warmup), FileSystem = new MemoryDisk() };
        using var world = GameApplication.Start(options, log: _ => { });
        for (var frame = 0; frame < RehearsedFrames; frame++)
        {
            world.Step(FrameSeconds);
        }

        // Meshes are built when they are first drawn, which no window does here; building them compiles that code as well.
        foreach (var source in world.Visuals.Renderers.OfType<MeshSource>())
        {
            _ = source.Mesh?.Bounds;
        }

        world.Quit();
    }

    private static void CompileGame()
    {
        var methods = GameApplication.Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsSubclassOf(typeof(Delegate)))
            .SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
            .Where(method => !method.IsAbstract && !method.ContainsGenericParameters);
        foreach (var method in methods)
        {
            RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
    }
}
