namespace Redoubt.Engine.Injection;

/// <summary>Collects what installers register, in order.</summary>
public sealed class ServiceRegistry
{
    private readonly List<Registration> _registrations = [];

    internal IReadOnlyList<Registration> Registrations => _registrations;

    /// <summary>One instance, made when something first needs it.</summary>
    public Registration AddSingle<T>()
        where T : class => Add(new Registration(typeof(T), typeof(T)));

    /// <summary>One instance, whose <see cref="IEntryPoint"/> and <see cref="ILateEntryPoint"/> steps run at start-up.</summary>
    public Registration AddEntryPoint<T>()
        where T : class => Add(new Registration(typeof(T), typeof(T)) { IsEntryPoint = true });

    /// <summary>A finished object. The container neither injects nor disposes it.</summary>
    public Registration AddInstance<T>(T instance)
        where T : class => Add(new Registration(instance.GetType(), typeof(T)) { Instance = instance });

    private Registration Add(Registration registration)
    {
        _registrations.Add(registration);
        return registration;
    }
}
