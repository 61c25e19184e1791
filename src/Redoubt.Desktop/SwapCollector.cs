namespace Redoubt.Desktop;

/// <summary>
/// Gives the memory of a level left behind back to the system, while the loading screen still hides the new one. Left to
/// itself the collector keeps the room that each swap empties, some 50 MB after a round of the missions.
/// </summary>
public sealed class SwapCollector
{
    private Scene? _collectedFor;

    /// <summary>How often it has collected.</summary>
    public int Collections { get; private set; }

    /// <summary>
    /// Collects after the frame in which a newly loaded scene became the active one. A swap does that once: the old level has
    /// gone by then, and the fallback to an older scene while it goes does not count.
    /// </summary>
    public void Follow(World world)
    {
        var loaded = world.Scenes.Loaded;
        if (loaded.Count == 0 || loaded[^1] == _collectedFor || loaded[^1] != world.Scenes.Active)
        {
            return;
        }

        _collectedFor = loaded[^1];
        Collections++;

        // Only the aggressive mode compacts the large objects, such as the vertices of a field, and frees the emptied room.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
