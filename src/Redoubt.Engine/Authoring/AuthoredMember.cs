/*
 * Wraps one marked field or property behind a getter and a setter, so that callers need not care
 * which of the two it is. The constructor picks both and derives the content key. The members of a
 * class share one lazy default instance, made only when IsRequired has to look at a starting
 * value.
 */
using System.Reflection;

namespace Redoubt.Engine.Authoring;

/// <summary>One field or property that content can set.</summary>
public sealed class AuthoredMember
{
    private readonly AuthoredAttribute _marking;
    private readonly Lazy<object> _defaults;
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?> _set;

    internal AuthoredMember(MemberInfo member, AuthoredAttribute marking, Lazy<object> defaults)
    {
        // Both _maxSpeed and MaxSpeed give the key maxSpeed.
        var name = member.Name.TrimStart('_');
        Key = char.ToLowerInvariant(name[0]) + name[1..];
        Member = member;
        _marking = marking;
        _defaults = defaults;

        NullabilityInfo nullability;
        if (member is PropertyInfo property)
        {
            (Type, nullability) = (property.PropertyType, new NullabilityInfoContext().Create(property));
            _get = property.GetValue;
            _set = (target, value) => property.SetValue(target, value, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
        else
        {
            var field = (FieldInfo)member;
            (Type, nullability) = (field.FieldType, new NullabilityInfoContext().Create(field));
            _get = field.GetValue;
            _set = field.SetValue;
        }

        IsNullable = nullability.ReadState != NullabilityState.NotNull;
    }

    public string Key { get; }

    public Type Type { get; }

    public MemberInfo Member { get; }

    internal bool IsNullable { get; }

    internal bool IsShorthand => _marking.Shorthand;

    /// <summary>
    /// Without the marking, the starting value decides: a non-nullable string that starts as null
    /// is required, one that starts as "" is not.
    /// </summary>
    internal bool IsRequired => _marking.Required || (!IsNullable && !Type.IsValueType && _get(_defaults.Value) is null);

    public object? GetValue(object target) => _get(target);

    public void SetValue(object target, object? value) => _set(target, value);
}
