using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine.Scenes;

/// <summary>What becomes of the loaded scenes when another one comes in.</summary>
public enum SceneLoadMode
{
    /// <summary>The new scene replaces them.</summary>
    [SuppressMessage("Naming", "CA1720", Justification = "One scene, not a number type.")]
    Single,

    /// <summary>The new scene joins them.</summary>
    Additive,
}

/// <summary>The scenes of one world.</summary>
public sealed class SceneSet
{
    /// <summary>How many components a loading scene builds in one frame: a mission has one to two thousand.</summary>
    private const int ComponentsPerFrame = 250;

    private readonly World _world;
    private readonly List<Scene> _loaded = [];
    private readonly Queue<SceneObject> _doomed = [];
    private Scene? _active;

    internal SceneSet(World world)
    {
        _world = world;
        Persistent = new Scene(world, "persistent");
    }

    /// <summary>The scenes that were loaded from content, oldest first.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>The scene of the objects that outlive every load.</summary>
    public Scene Persistent { get; }

    /// <summary>The scene that new root objects join: the chosen one while it is loaded, else the oldest.</summary>
    public Scene Active
    {
        get => _active ?? _loaded.FirstOrDefault() ?? Persistent;
        set => _active = _loaded.Contains(value) ? value : throw new InvalidOperationException($"{value} is not loaded.");
    }

    /// <summary>
    /// Loads a scene over the next frames, so that no step has its own scene replaced under it and no frame takes the whole
    /// of a large scene. It tells, in each frame before the last, the share of the scene that is built.
    /// </summary>
    public async Flow<Scene> Load(string address, SceneLoadMode mode, Action<float>? onProgress = null)
    {
        await Wait.NextFrame();
        var scene = new Scene(_world, address);
        foreach (var share in _world.Catalog.Load<SceneAsset>(address).BuildInSteps(scene, ComponentsPerFrame))
        {
            onProgress?.Invoke(share);
            await Wait.NextFrame();
        }

        return Open(scene, mode);
    }

    /// <summary>Builds, injects and wakes a scene. Content that does not load leaves the loaded scenes as they were.</summary>
    public Scene LoadNow(string address, SceneLoadMode mode)
    {
        var scene = new Scene(_world, address);
        _world.Catalog.Load<SceneAsset>(address).BuildInto(scene);
        return Open(scene, mode);
    }

    /// <summary>Unloads, in the next frame, whatever is loaded from the address.</summary>
    public async Flow Unload(string address)
    {
        await Wait.NextFrame();
        UnloadAll(scene => scene.Address == address);
    }

    public void UnloadNow(Scene scene) => UnloadAll(loaded => loaded == scene);

    /// <summary>Every such component in the world, switched on or not. It walks everything: for tools and tests.</summary>
    public IEnumerable<T> FindAll<T>()
        where T : class =>
        _loaded.Prepend(Persistent).SelectMany(scene => scene.Roots).SelectMany(root => root.GetComponentsInChildren<T>());

    internal void DestroyLater(SceneObject target) => _doomed.Enqueue(target);

    internal void DestroyPending()
    {
        while (_doomed.TryDequeue(out var target))
        {
            _world.Lifecycle.Destroy(target);
        }
    }

    internal void UnloadEverything()
    {
        UnloadAll(_ => true);
        Persistent.Clear();
    }

    // Injects and wakes a scene that is built.
    private Scene Open(Scene scene, SceneLoadMode mode)
    {
        if (mode == SceneLoadMode.Single)
        {
            UnloadAll(_ => true);
        }

        _loaded.Add(scene);
        _world.Lifecycle.Wake([.. scene.Roots]);
        return scene;
    }

    // Newest first: a level leans on the scenes that were there before it.
    private void UnloadAll(Predicate<Scene> isLeaving)
    {
        while (_loaded.FindLast(isLeaving) is { } scene)
        {
            scene.Clear();
            _loaded.Remove(scene);
            _active = _active == scene ? null : _active;
        }
    }
}
