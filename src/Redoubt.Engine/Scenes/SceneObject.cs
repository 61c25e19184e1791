using System.Buffers;

namespace Redoubt.Engine.Scenes;

/// <summary>A named place in a scene's tree that carries components.</summary>
public sealed class SceneObject : IDestroyable
{
    private readonly List<Component> _components = [];
    private bool _isDormant;

    /// <summary>Makes an empty, active object under the parent, or at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(parent?.SceneObject.Scene ?? World.Current.Scenes.Active, name, parent, isActiveSelf: true) => Wake(this);

    /// <summary>Makes a dormant object: no step runs on it until it is woken.</summary>
    internal SceneObject(Scene scene, string name, Transform? parent, bool isActiveSelf)
    {
        World = scene.World;
        Scene = scene;
        Name = name;
        Layer = parent?.SceneObject.Layer ?? 0;
        IsActiveSelf = isActiveSelf;
        _isDormant = true;
        Transform = new Transform(this, parent);
    }

    /// <summary>The object changed its layer, or it or one of its ancestors changed its parent.</summary>
    internal event Action? OnRearranged;

    public World World { get; }

    public Scene Scene { get; private set; }

    public Transform Transform { get; }

    public string Name { get; set; }

    /// <summary>Which of the 32 layers the object is on, for cameras and physics.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            OnRearranged?.Invoke();
        }
    }

    /// <summary>The object's own switch.</summary>
    public bool IsActiveSelf { get; private set; }

    /// <summary>Whether the object and all of its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public bool IsDestroyed { get; private set; }

    public IReadOnlyList<Component> Components => _components;

    internal bool IsBeingDestroyed { get; private set; }

    /// <summary>Switches the object on or off. The enable or disable steps of its tree run before this returns.</summary>
    public void SetActive(bool isActive)
    {
        IsActiveSelf = isActive;
        RefreshActivity();
    }

    /// <summary>Attaches a component, injects it, and wakes it if the object is active.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        World.Injector?.Inject(component);
        component.Create();
        component.Refresh();
        return component;
    }

    /// <inheritdoc cref="AddComponent{T}(T)"/>
    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    /// <summary>The object's first component of the class or interface.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The nearest such component on this object or above it.</summary>
    public T? GetComponentInParents<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.SceneObject.GetComponentInParents<T>();

    /// <summary>The first such component in this object's tree, switched on or not.</summary>
    public T? GetComponentInChildren<T>()
        where T : class
    {
        var match = GetComponent<T>();
        for (var i = 0; match is null && i < Transform.Children.Count; i++)
        {
            match = Transform.Children[i].SceneObject.GetComponentInChildren<T>();
        }

        return match;
    }

    /// <summary>Every such component in this object's tree, switched on or not, in document order.</summary>
    public List<T> GetComponentsInChildren<T>()
        where T : class
    {
        List<T> matches = [];
        Collect(matches);
        return matches;
    }

    /// <summary>Destroys the object and its tree at the end of the frame, or of the one in which the scaled delay runs out.</summary>
    public void Destroy(float delay = 0) => World.Scenes.DestroyLater(this, delay);

    /// <summary>Moves the object to the root of the scene that is never unloaded.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        MoveRootTo(World.Scenes.Persistent);
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        _components.Add(component);
    }

    internal void Detach(Component component) => _components.Remove(component);

    /// <summary>Injects dormant trees, inactive objects included, then runs all their creation steps, then all enable steps.</summary>
    internal static void Wake(params ReadOnlySpan<SceneObject> roots)
    {
        List<Component> components = [];
        foreach (var root in roots)
        {
            root.Collect(components);
        }

        components.ForEach(static component => component.World.Log.Guard(component, static c => c.World.Injector?.Inject(c)));
        foreach (var root in roots)
        {
            root.EndDormancy();
            root.MarkActivity();
        }

        components.ForEach(static component => component.Create());
        components.ForEach(static component => component.Refresh());
    }

    /// <summary>Brings the scene and the activity of this tree in line with its new parent.</summary>
    internal void HandleParentChanged()
    {
        if (Transform.Parent is { } parent)
        {
            SetScene(parent.SceneObject.Scene);
        }

        AnnounceRearrangement();
        RefreshActivity();
    }

    /// <summary>Runs the disable steps of the tree for the last time.</summary>
    internal void BeginDestruction()
    {
        IsBeingDestroyed = true;
        RefreshActivity();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed)
        {
            return;
        }

        BeginDestruction();
        GetComponentsInChildren<Component>().ForEach(static component => component.DestroyNow());
        Transform.Unlink();
        MarkDestroyed();
    }

    private void RefreshActivity()
    {
        if (!MarkActivity())
        {
            return;
        }

        // The steps may rearrange the tree, so they run over a snapshot of it. Pooled objects come through here all the time.
        var snapshot = ArrayPool<Component>.Shared.Rent(CountComponents());
        var components = snapshot.AsSpan(0, CopyComponents(snapshot, 0));
        foreach (var component in components)
        {
            component.Create();
        }

        foreach (var component in components)
        {
            component.Refresh();
        }

        components.Clear();
        ArrayPool<Component>.Shared.Return(snapshot);
    }

    /// <summary>Recomputes <see cref="IsActive"/> down the tree, and tells whether it changed.</summary>
    private bool MarkActivity()
    {
        var isActive = IsActiveSelf && !_isDormant && !IsBeingDestroyed && (Transform.Parent?.SceneObject.IsActive ?? true);
        if (isActive == IsActive)
        {
            return false;
        }

        IsActive = isActive;
        if (!isActive)
        {
            _components.ForEach(static component => component.StopAllRoutines());
        }

        Transform.ForEachChild(static child => child.SceneObject.MarkActivity());
        return true;
    }

    private void AnnounceRearrangement()
    {
        OnRearranged?.Invoke();
        Transform.ForEachChild(static child => child.SceneObject.AnnounceRearrangement());
    }

    private void EndDormancy()
    {
        _isDormant = false;
        Transform.ForEachChild(static child => child.SceneObject.EndDormancy());
    }

    private void MarkDestroyed()
    {
        IsDestroyed = IsBeingDestroyed = true;
        Transform.ForEachChild(static child => child.SceneObject.MarkDestroyed());
    }

    private void MoveRootTo(Scene scene)
    {
        Scene.RemoveRoot(this);
        SetScene(scene);
        scene.AddRoot(this);
    }

    private void SetScene(Scene scene)
    {
        if (Scene != scene)
        {
            Scene = scene;
            Transform.ForEachChild(static child => child.SceneObject.SetScene(child.Parent!.SceneObject.Scene));
        }
    }

    private void Collect<T>(List<T> matches)
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                matches.Add(match);
            }
        }

        for (var i = 0; i < Transform.Children.Count; i++)
        {
            Transform.Children[i].SceneObject.Collect(matches);
        }
    }

    private int CountComponents()
    {
        var count = _components.Count;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            count += Transform.Children[i].SceneObject.CountComponents();
        }

        return count;
    }

    private int CopyComponents(Component[] destination, int offset)
    {
        _components.CopyTo(destination, offset);
        offset += _components.Count;
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            offset = Transform.Children[i].SceneObject.CopyComponents(destination, offset);
        }

        return offset;
    }
}
