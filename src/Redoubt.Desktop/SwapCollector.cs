namespace Redoubt.Desktop;

/// <summary>
/// Gives the memory of a level left behind back to the system, while the loading screen still hides the new one. Left to
/// itself the collector keeps the room that each swap empties, some 50 MB after a round of the missions.
/// </summary>
public sealed class SwapCollector
{
    private Scene? _level;

    /// <summary>How often it has collected.</summary>
    public int Collections { get; private set; }

    /// <summary>
    /// Collects after the frame in which a newly loaded scene, beside the scenes that stay, took over as the active one from
    /// an earlier such scene. A swap does that once: the old level has gone by then, and the fallback to a scene that stays
    /// does not count. The start, whose scenes come alone, and its first level leave nothing behind, and the collection
    /// would only hold up the compiling that goes on beside them.
    /// </summary>
    public void Follow(World world)
    {
        var loaded = world.Scenes.Loaded;
        if (loaded.Count < 2 || loaded[^1] == _level || loaded[^1] != world.Scenes.Active)
        {
            return;
        }

        var isFirst = _level is null;
        _level = loaded[^1];
        if (isFirst)
        {
            return;
        }

        Collections++;

        // Only the aggressive mode compacts the large objects, such as the vertices of a field, and frees the emptied room.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
