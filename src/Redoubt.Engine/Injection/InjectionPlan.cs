/*
 * Performs method injection by reflection. The constructor collects the marked methods once per
 * plan, and Run then calls them on a target, filling each parameter from the named values or else
 * from the container. Registration runs a plan while a service is being activated, and
 * ServiceContainer runs one on objects that already exist.
 */
using System.Reflection;
using Autofac;

namespace Redoubt.Engine.Injection;

/// <summary>The <see cref="InjectAttribute"/> methods of one class, those of its bases first.</summary>
internal sealed class InjectionPlan
{
    /// <summary>
    /// DeclaredOnly makes each class yield just its own methods, private ones included; MethodsOf
    /// adds the base classes itself.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly (MethodInfo Method, ParameterInfo[] Parameters)[] _steps;

    public InjectionPlan(Type type)
    {
        // An override shares its base definition, so a virtual method runs once.
        _steps = [.. MethodsOf(type).DistinctBy(method => method.GetBaseDefinition()).Select(m => (m, m.GetParameters()))];
    }

    public IEnumerable<ParameterInfo> Parameters => _steps.SelectMany(step => step.Parameters);

    public void Run(object target, IComponentContext services, IReadOnlyDictionary<string, object>? named = null)
    {
        foreach (var (method, parameters) in _steps)
        {
            var arguments = new object?[parameters.Length];
            for (var i = 0; i < parameters.Length; i++)
            {
                var parameter = parameters[i];
                // A named value wins over a registered service. A parameter's default value is not
                // consulted, so a missing service throws even there.
                arguments[i] = named?.GetValueOrDefault(parameter.Name!)
                    ?? services.ResolveOptional(parameter.ParameterType)
                    ?? throw new InvalidOperationException(
                        $"{target.GetType().Name}.{method.Name} needs a {parameter.ParameterType.Name}, and none is registered.");
            }

            // Invoke dispatches virtually, so an override runs in its base method's place. The
            // flag lets an exception from the method through without a TargetInvocationException
            // around it.
            method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }

    private static IEnumerable<MethodInfo> MethodsOf(Type? type) => type is null
        ? []
        : MethodsOf(type.BaseType).Concat(type.GetMethods(Declared)
            .Where(method => method.IsDefined(typeof(InjectAttribute), inherit: false))
            .OrderBy(method => method.MetadataToken));
}
