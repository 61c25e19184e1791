using System.Runtime.CompilerServices;

namespace Redoubt.Game.Core.Attributes;

/// <summary>An attribute that equals only itself, where the others equal their whole class.</summary>
public abstract class IdentityAttribute : AttributeBase
{
    public sealed override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public sealed override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}
