using Redoubt.Engine.Authoring.Plans;

namespace Redoubt.Engine.Authoring;

/// <summary>An authored tree of objects, from which any number of instances are made.</summary>
public sealed class Template : Asset
{
    private readonly AssetCatalog _catalog;

    internal Template(AssetCatalog catalog) => _catalog = catalog;

    /// <summary>Builds, injects and wakes an instance in the parent's local space, or at the root of the active scene.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Instantiate(parent, prepare: null);

    /// <summary>Makes an instance that is already at the world pose when it wakes.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, instance => instance.Transform.SetPose(position, rotation));

    /// <summary>Makes an instance, and shows it to <paramref name="prepare"/> while it is still dormant.</summary>
    public SceneObject Instantiate(Transform? parent, Action<SceneObject>? prepare)
    {
        parent = parent.OrNone();
        var scene = parent?.SceneObject.Scene ?? _catalog.World.Scenes.Active;
        var instance = _catalog.Content.PlanOf<TreePlan>(Address).Build(_catalog, scene, parent)[0];
        prepare?.Invoke(instance);
        _catalog.World.Lifecycle.Wake(instance);
        return instance;
    }
}
