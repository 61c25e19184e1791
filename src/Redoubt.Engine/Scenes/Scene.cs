namespace Redoubt.Engine.Scenes;

/// <summary>A group of objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly OrderedSet<SceneObject> _roots = [];

    internal Scene(World world, string address)
    {
        World = world;
        Address = address;
    }

    public string Address { get; }

    /// <summary>The last part of the address.</summary>
    public string Name => Path.GetFileName(Address);

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal World World { get; }

    public override string ToString() => Address;

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    /// <summary>Disables everything, then destroys everything, so that no disable step meets a destroyed neighbour.</summary>
    internal void Clear()
    {
        // Disable steps can detach children or make new objects, which turn up as further roots.
        while (_roots.Count > 0)
        {
            var roots = _roots.ToArray();
            foreach (var root in roots.Where(root => root.Scene == this))
            {
                World.Lifecycle.BeginDestruction(root);
            }

            foreach (var root in roots.Where(root => root.IsBeingDestroyed))
            {
                World.Lifecycle.Destroy(root);
            }
        }
    }
}
