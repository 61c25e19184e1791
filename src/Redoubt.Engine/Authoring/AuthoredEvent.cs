using System.Reflection;

namespace Redoubt.Engine.Authoring;

/// <summary>
/// Calls that content wires up, made in order: <c>[ { target: Door, call: SetActive, with: false } ]</c>.
/// A call names a public method, or a property to set, on the target object or on one of its components.
/// </summary>
public sealed class AuthoredEvent
{
    private readonly BoundCall[] _calls;

    public AuthoredEvent() => _calls = [];

    internal AuthoredEvent(BoundCall[] calls) => _calls = calls;

    public void Invoke()
    {
        foreach (var (target, method, arguments) in _calls)
        {
            if (target.Exists())
            {
                method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            }
        }
    }

    internal readonly record struct BoundCall(object Target, MethodInfo Method, object?[] Arguments);
}
