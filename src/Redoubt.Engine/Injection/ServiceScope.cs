namespace Redoubt.Engine.Injection;

/// <summary>Owns a container. Once built, it injects every scene and template instance of its world.</summary>
public abstract class ServiceScope : Component
{
    /// <summary>Objects that existed before the container did. They are injected after the entry points have run.</summary>
    [Authored] private List<SceneObject> _injectedObjects = [];

    private ServiceContainer? _container;

    public bool IsBuilt => _container is not null;

    public IResolver Resolver => _container ?? throw new InvalidOperationException("The scope is not built yet.");

    public void Build()
    {
        if (IsBuilt)
        {
            throw new InvalidOperationException("The scope is already built.");
        }

        var registry = new ServiceRegistry();
        Configure(registry);
        World.Injector = _container = new ServiceContainer(registry);
        _container.Start(_injectedObjects.SelectMany(target => target.GetComponentsInChildren<Component>()));
    }

    protected abstract void Configure(ServiceRegistry registry);

    protected override void HandleDestroyed()
    {
        if (_container is not null)
        {
            World.Injector = null;
            _container.Dispose();
        }
    }
}
