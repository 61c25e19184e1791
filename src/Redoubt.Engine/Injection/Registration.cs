using Autofac;

namespace Redoubt.Engine.Injection;

/// <summary>One entry of a <see cref="ServiceRegistry"/>, still open to further interfaces and named parameters.</summary>
public sealed class Registration
{
    private readonly List<Type> _services;
    private readonly Dictionary<string, object> _parameters = [];
    private readonly InjectionPlan _plan;

    internal Registration(Type type, Type service)
    {
        Type = type;
        _services = [service];
        _plan = new InjectionPlan(type);
    }

    internal Type Type { get; }

    internal object? Instance { get; init; }

    internal bool IsEntryPoint { get; init; }

    /// <summary>Also hands the object to whoever asks for a <typeparamref name="TService"/>.</summary>
    public Registration As<TService>()
    {
        _services.Add(typeof(TService));
        return this;
    }

    /// <summary>Gives the value to the constructor's or the injected method's parameter of exactly that name.</summary>
    public Registration WithParameter(string name, object value)
    {
        var parameters = Type.GetConstructors().SelectMany(constructor => constructor.GetParameters()).Concat(_plan.Parameters);
        if (!parameters.Any(parameter => parameter.Name == name && parameter.ParameterType.IsInstanceOfType(value)))
        {
            throw new ArgumentException($"{Type.Name} has no parameter \"{name}\" that takes a {value?.GetType().Name}.");
        }

        _parameters.Add(name, value);
        return this;
    }

    internal void AddTo(ContainerBuilder builder)
    {
        if (Instance is not null)
        {
            builder.RegisterInstance(Instance).As([.. _services]).ExternallyOwned();
            return;
        }

        builder.RegisterType(Type)
            .As([.. _services])
            .WithParameters(_parameters.Select(pair => new NamedParameter(pair.Key, pair.Value)))
            .OnActivating(activation => _plan.Run(activation.Instance, activation.Context, _parameters))
            .SingleInstance();
    }
}
