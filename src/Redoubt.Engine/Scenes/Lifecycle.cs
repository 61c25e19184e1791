namespace Redoubt.Engine.Scenes;

/// <summary>
/// Takes trees of objects through waking, switching and destruction. Any step may switch, move or add objects, so each pass
/// first settles who is active, and then lets a snapshot of the components catch up with whatever holds when their turn comes.
/// </summary>
internal sealed class Lifecycle
{
    // Passes nest, and pooled objects go through them all the time: each keeps its snapshot on top of this one list.
    private readonly List<Component> _snapshots = [];

    /// <summary>Injects dormant trees, inactive objects included, then runs all creation steps, then all enable steps.</summary>
    public void Wake(params ReadOnlySpan<SceneObject> roots)
    {
        // Listed first, because injection may take an object out of its tree.
        List<SceneObject> sleepers = [];
        foreach (var root in roots)
        {
            ListTree(root, sleepers);
        }

        sleepers.ForEach(Inject);
        sleepers.ForEach(static sleeper => sleeper.IsDormant = false);
        var start = _snapshots.Count;
        sleepers.ForEach(MarkActivity);
        CatchUp(start);
    }

    /// <summary>Runs the steps that a change of the object's switch or of its parent calls for.</summary>
    public void Refresh(SceneObject top)
    {
        var start = _snapshots.Count;
        MarkActivity(top);
        CatchUp(start);
    }

    /// <summary>Runs the disable steps of the tree for the last time.</summary>
    public void BeginDestruction(SceneObject top)
    {
        top.IsBeingDestroyed = true;
        Refresh(top);
    }

    public void Destroy(SceneObject top)
    {
        if (top.IsDestroyed)
        {
            return;
        }

        BeginDestruction(top);
        foreach (var component in top.GetComponentsInChildren<Component>())
        {
            // An earlier step may have saved it by taking it out of the tree.
            if (component.Transform.IsWithin(top.Transform))
            {
                component.Destroy();
            }
        }

        top.Transform.Unlink();
        MarkDestroyed(top);
    }

    private static void ListTree(SceneObject top, List<SceneObject> objects)
    {
        objects.Add(top);
        for (var i = 0; i < top.Transform.Children.Count; i++)
        {
            ListTree(top.Transform.Children[i].SceneObject, objects);
        }
    }

    private static void Inject(SceneObject sleeper)
    {
        for (var i = 0; i < sleeper.Attached.Count; i++)
        {
            sleeper.World.Log.Guard(sleeper.Attached[i], static component => component.Inject());
        }
    }

    private static void MarkDestroyed(SceneObject top)
    {
        top.IsDestroyed = top.IsBeingDestroyed = true;
        top.Attached.ForEach(static component => component.Destroy());
        top.Transform.ForEachChild(static child => MarkDestroyed(child.SceneObject));
    }

    /// <summary>Settles who is active down the tree, and adds the components that this affects to the snapshot.</summary>
    private void MarkActivity(SceneObject top)
    {
        var isActive = top is { IsActiveSelf: true, IsDormant: false, IsBeingDestroyed: false }
            && (top.Transform.Parent?.SceneObject.IsActive ?? true);
        if (isActive == top.IsActive)
        {
            return;
        }

        top.IsActive = isActive;
        _snapshots.AddRange(top.Attached);
        if (!isActive)
        {
            top.Attached.ForEach(static component => component.Interrupt());
        }

        for (var i = 0; i < top.Transform.Children.Count; i++)
        {
            MarkActivity(top.Transform.Children[i].SceneObject);
        }
    }

    private void CatchUp(int start)
    {
        var end = _snapshots.Count;
        for (var i = start; i < end; i++)
        {
            _snapshots[i].Create();
        }

        for (var i = start; i < end; i++)
        {
            _snapshots[i].Refresh();
        }

        _snapshots.RemoveRange(start, end - start);
    }
}
