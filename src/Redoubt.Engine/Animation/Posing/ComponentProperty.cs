/*
 * Lets clips read and write a component's property or field as a Vector4, whatever its own type.
 * Find picks the component and asks Known for the compiled access, and Compile builds it on the
 * first request for a component type and key. The delegates take the component as an argument, so
 * one instance serves all components of its type, and Find hands back the owner to call them with.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Redoubt.Engine.Animation.Posing;

/// <summary>Compiled access to a component's member as four numbers, so that animating it neither reflects nor boxes.</summary>
internal sealed class ComponentProperty
{
    /// <summary>
    /// Misses are kept as null too, so a type without the key is not searched by reflection again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), ComponentProperty?> Known = new();

    /// <summary>
    /// Also the list of types that can be keyed. A float fills all four numbers but is read back
    /// from X alone, and a flag blended between 0 and 1 turns true from 0.5 up.
    /// </summary>
    private static readonly Dictionary<Type, (LambdaExpression Pack, LambdaExpression Unpack)> Conversions = new()
    {
        [typeof(float)] = Both<float>(value => new Vector4(value), numbers => numbers.X),
        [typeof(bool)] = Both<bool>(value => new Vector4(value ? 1 : 0), numbers => numbers.X >= 0.5f),
        [typeof(Vector2)] = Both<Vector2>(value => value.AsVector4(), numbers => numbers.AsVector2()),
        [typeof(Vector3)] = Both<Vector3>(value => value.AsVector4(), numbers => numbers.AsVector3()),
        [typeof(Color)] = Both<Color>(value => value.ToVector(), numbers => Color.From(numbers)),
    };

    private ComponentProperty(Type owner, MemberInfo member, Type valueType)
    {
        var component = Expression.Parameter(typeof(Component));
        var numbers = Expression.Parameter(typeof(Vector4));
        var access = Expression.MakeMemberAccess(Expression.Convert(component, owner), member);
        var (pack, unpack) = Conversions[valueType];
        var assignment = Expression.Assign(access, Expression.Invoke(unpack, numbers));
        Read = Expression.Lambda<Func<Component, Vector4>>(Expression.Invoke(pack, access), component).Compile();
        Write = Expression.Lambda<Action<Component, Vector4>>(assignment, component, numbers).Compile();
    }

    public Func<Component, Vector4> Read { get; }

    public Action<Component, Vector4> Write { get; }

    /// <summary>
    /// Finds "key" on the first of the object's components that has it, or "Class.key" on the one of that class.
    /// </summary>
    public static (Component Owner, ComponentProperty Property) Find(SceneObject part, string name)
    {
        // Exactly one dot names a class; with none or several, the whole name is taken as the key.
        var (className, key) = name.Split('.') is [var before, var after] ? (before, after) : (null, name);
        foreach (var component in part.Components)
        {
            var type = component.GetType();
            // Without a class name the type is compared with itself, which lets every component
            // through to the look-up.
            if ((className ?? type.Name) == type.Name && Known.GetOrAdd((type, key), Compile) is { } property)
            {
                return (component, property);
            }
        }

        throw new ContentException($"{part} has no number, vector, colour or flag '{name}' for a clip to key");
    }

    // A public property comes before the authored field behind it: its setter may have more to do than store the value.
    private static ComponentProperty? Compile((Type Owner, string Key) name)
    {
        const BindingFlags Public = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        // A writable property wins even if its type has no conversion: the result is then null,
        // and the authored member is not tried.
        var (member, type) = name.Owner.GetProperty(name.Key, Public) is { CanWrite: true } property
            ? (property, property.PropertyType)
            : AuthoredType.Of(name.Owner).Find(name.Key) is { } authored ? (authored.Member, authored.Type) : (null, null);
        return member is not null && Conversions.ContainsKey(type!) ? new ComponentProperty(name.Owner, member, type!) : null;
    }

    private static (LambdaExpression, LambdaExpression) Both<T>(
        Expression<Func<T, Vector4>> pack, Expression<Func<Vector4, T>> unpack) => (pack, unpack);
}
