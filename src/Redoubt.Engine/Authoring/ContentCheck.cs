using Redoubt.Engine.Authoring.Plans;
using Redoubt.Engine.Storage;

namespace Redoubt.Engine.Authoring;

/// <summary>
/// Holds a whole content folder to the code at once: every file is bound, and every scene, template and data asset is built
/// once, dormant, in a world of its own, so that no step of the game runs and nothing of any other world is touched. A fault
/// is then found before anybody plays, wherever in the content it lies.
/// </summary>
public static class ContentCheck
{
    /// <summary>The faults, each once, in the order of the addresses; none for content that is sound.</summary>
    /// <param name="standsAlone">
    /// Whether the asset at an address is whole by itself. One that is not, such as a part that only other files extend, is
    /// checked through the files that extend it.
    /// </param>
    public static IReadOnlyList<ContentException> FaultsOf(ContentLibrary content, Func<string, bool> standsAlone)
    {
        List<ContentException> faults = [];

        // A fault in a file that others extend or name is met again through each of them: it counts once.
        HashSet<string> told = [];
        var caller = World.Entered;
        var options = new WorldOptions { Content = content, DataFolder = nameof(ContentCheck), FileSystem = new MemoryDisk() };
        try
        {
            using var world = new World(options);
            foreach (var address in content.Addresses.Where(standsAlone))
            {
                try
                {
                    content.Read(address);
                    Build(world, address);
                }
                catch (ContentException fault)
                {
                    if (told.Add(fault.Message))
                    {
                        faults.Add(fault);
                    }
                }
            }
        }
        finally
        {
            caller?.Enter();
        }

        return faults;
    }

    private static void Build(World world, string address)
    {
        var asset = world.Catalog.Load(address);
        if (asset is FileAsset file)
        {
            file.Verify();
        }
        else if (asset is Template or SceneAsset)
        {
            var scene = new Scene(world, address);
            world.Catalog.Content.PlanOf<TreePlan>(address).Build(world.Catalog, scene, parent: null);
            scene.Clear();
        }
    }
}
