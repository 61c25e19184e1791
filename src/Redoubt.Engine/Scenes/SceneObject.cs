namespace Redoubt.Engine.Scenes;

/// <summary>A named place in a scene's tree that carries components.</summary>
public sealed class SceneObject : IDestroyable
{
    /// <summary>Makes an empty, active object under the parent, or at the root of the active scene.</summary>
    public SceneObject(string name, Transform? parent = null)
        : this(parent.OrNone()?.SceneObject.Scene ?? World.Current.Scenes.Active, name, parent.OrNone(), isActiveSelf: true) =>
        World.Lifecycle.Wake(this);

    /// <summary>Makes a dormant object: no step runs on it until it is woken.</summary>
    internal SceneObject(Scene scene, string name, Transform? parent, bool isActiveSelf)
    {
        World = scene.World;
        Scene = scene;
        Name = name;
        Layer = parent?.SceneObject.Layer ?? 0;
        IsActiveSelf = isActiveSelf;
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
    public bool IsActive { get; internal set; }

    public bool IsDestroyed { get; internal set; }

    public IReadOnlyList<Component> Components => Attached;

    internal List<Component> Attached { get; } = [];

    internal bool IsDormant { get; set; } = true;

    internal bool IsBeingDestroyed { get; set; }

    /// <summary>Switches the object on or off. The enable or disable steps of its tree run before this returns.</summary>
    public void SetActive(bool isActive)
    {
        IsActiveSelf = isActive;
        World.Lifecycle.Refresh(this);
    }

    /// <summary>Attaches a component, injects it, and wakes it if the object is active.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Attach(component);
        component.Inject();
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
        foreach (var component in Attached)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Destroys the object and its tree at the end of the frame.</summary>
    public void Destroy() => World.Scenes.DestroyLater(this);

    /// <summary>Moves the object to the root of the scene that is never unloaded.</summary>
    public void KeepAcrossScenes()
    {
        if (!IsDestroyed)
        {
            Transform.SetParent(null);
            Scene.RemoveRoot(this);
            SetScene(World.Scenes.Persistent);
            Scene.AddRoot(this);
        }
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.SceneObject}/{Name}" : Name;

    internal void Attach(Component component)
    {
        component.SceneObject = this;
        Attached.Add(component);
    }

    /// <summary>Brings the scene and the activity of this tree in line with its new parent.</summary>
    internal void HandleParentChanged()
    {
        if (Transform.Parent is { } parent)
        {
            SetScene(parent.SceneObject.Scene);
        }

        AnnounceRearrangement();
        World.Lifecycle.Refresh(this);
    }

    private void AnnounceRearrangement()
    {
        OnRearranged?.Invoke();
        Transform.ForEachChild(static child => child.SceneObject.AnnounceRearrangement());
    }

    private void SetScene(Scene scene)
    {
        if (Scene != scene)
        {
            Scene = scene;
            Transform.ForEachChild(static child => child.SceneObject.SetScene(child.Parent!.SceneObject.Scene));
        }
    }
}
