using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Engine.Scenes;

/// <summary>Something that references can outlive.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The one place where a destroyed object counts as none.</summary>
public static class Existence
{
    /// <summary>Whether the reference is set and its object has not been destroyed.</summary>
    public static bool Exists<T>([NotNullWhen(true)] this T? value)
        where T : class => value is not (null or IDestroyable { IsDestroyed: true });

    /// <summary>The reference itself, or null once its object has been destroyed.</summary>
    public static T? OrNone<T>(this T? value)
        where T : class => value.Exists() ? value : null;
}
