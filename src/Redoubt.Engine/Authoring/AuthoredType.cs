/*
 * Finds the marked members of a class by reflection and keeps the result in a cache shared by all
 * threads. Callers go through Of, which scans a class when it is first asked for; Members and Find
 * then read a table that no longer changes.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Redoubt.Engine.Authoring;

/// <summary>The members of a class that content can set, its bases' included.</summary>
public sealed class AuthoredType
{
    /// <summary>
    /// DeclaredOnly goes with the walk up the bases, as a base's private fields show only when that
    /// base itself is asked.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredType> Known = new();

    private readonly OrderedDictionary<string, AuthoredMember> _members = [];

    private AuthoredType(Type type)
    {
        Type = type;
        var defaults = new Lazy<object>(Create, LazyThreadSafetyMode.PublicationOnly);
        for (var level = type; level is not null; level = level.BaseType)
        {
            foreach (var member in level.GetMembers(Declared))
            {
                if (member.GetCustomAttribute<AuthoredAttribute>() is { } marking)
                {
                    var authored = new AuthoredMember(member, marking, defaults);
                    // The walk starts at the class itself, so its own member wins over a base's
                    // with the same key.
                    _members.TryAdd(authored.Key, authored);
                }
            }
        }
    }

    public Type Type { get; }

    /// <summary>The class's own members first, then those of its bases.</summary>
    public IEnumerable<AuthoredMember> Members => _members.Values;

    internal bool CanCreate => Type.IsValueType || (!Type.IsAbstract && Type.GetConstructor(Declared, []) is not null);

    public static AuthoredType Of(Type type) => Known.GetOrAdd(type, static type => new AuthoredType(type));

    public AuthoredMember? Find(string key) => _members.GetValueOrDefault(key);

    internal object Create() => Activator.CreateInstance(Type, nonPublic: true)!;
}
