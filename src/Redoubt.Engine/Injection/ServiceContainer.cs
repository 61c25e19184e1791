/*
 * Wraps an Autofac container built from a registry and takes it through start-up. The constructor
 * only registers; Start creates the entry points, runs their two phases, injects the objects that
 * were there before, and finally releases the actions that WhenReady has held back. Inject may be
 * called at any stage and keeps one plan per concrete type.
 */
using Autofac;

namespace Redoubt.Engine.Injection;

/// <summary>The services of one registry: creates, starts and disposes them, and injects existing objects.</summary>
public sealed class ServiceContainer : IResolver, IDisposable
{
    private readonly IContainer _container;
    private readonly Type[] _entryPoints;
    private readonly Dictionary<Type, InjectionPlan> _plans = [];
    /// <summary>
    /// Null means that start-up is complete, so Start works once per container.
    /// </summary>
    private Queue<Action>? _waitingForReady = new();

    public ServiceContainer(ServiceRegistry registry)
    {
        var builder = new ContainerBuilder();
        // Externally owned, as otherwise disposing the container would call Dispose on this object
        // again.
        builder.RegisterInstance(this).As<IResolver>().ExternallyOwned();
        foreach (var registration in registry.Registrations)
        {
            registration.AddTo(builder);
        }

        _container = builder.Build();
        _entryPoints = [.. registry.Registrations.Where(entry => entry.IsEntryPoint).Select(entry => entry.Type)];
    }

    /// <summary>Runs the entry points, then injects the given objects. One that fails to initialize stops no other.</summary>
    public void Start(IEnumerable<object> injectedAfterwards)
    {
        Dispatch<IEntryPoint>(entryPoint => entryPoint.Initialize());
        Dispatch<ILateEntryPoint>(entryPoint => entryPoint.PostInitialize());
        // The sequence is enumerated only now, so a lazy one, such as ServiceScope passes,
        // reflects what the entry points have changed.
        foreach (var target in injectedAfterwards)
        {
            Inject(target);
        }

        var waiting = _waitingForReady!;
        // Cleared before the queue is drained, so that an action which calls WhenReady itself runs
        // the new one at once.
        _waitingForReady = null;
        while (waiting.TryDequeue(out var action))
        {
            World.Current.Log.Guard(action, static call => call());
        }
    }

    public T Resolve<T>()
        where T : class => _container.Resolve<T>();

    public void Inject(object target)
    {
        var type = target.GetType();
        if (!_plans.TryGetValue(type, out var plan))
        {
            _plans[type] = plan = new InjectionPlan(type);
        }

        plan.Run(target, _container);
    }

    public void WhenReady(Action action)
    {
        if (_waitingForReady is null)
        {
            action();
        }
        else
        {
            _waitingForReady.Enqueue(action);
        }
    }

    public void Dispose() => _container.Dispose();

    private void Dispatch<TStep>(Action<TStep> step)
    {
        // ToList creates all entry points of this phase before the first step runs. Creation is
        // outside the guard, so a service that cannot be made ends Start.
        var entryPoints = _entryPoints.Where(typeof(TStep).IsAssignableFrom).Select(_container.Resolve).Cast<TStep>().ToList();
        foreach (var entryPoint in entryPoints)
        {
            World.Current.Log.Guard(entryPoint, step);
        }
    }
}
