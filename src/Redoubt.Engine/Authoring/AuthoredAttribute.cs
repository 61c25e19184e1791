namespace Redoubt.Engine.Authoring;

/// <summary>
/// Marks a field or property that content sets. Its key is its name without the underscore, with a small first letter.
/// A member of a non-nullable reference type that starts as <c>null!</c> is required.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute
{
    /// <summary>Content must state the value, even though the member has a default.</summary>
    public bool Required { get; init; }

    /// <summary>A scalar or a list written in place of the whole object goes to this member.</summary>
    public bool Shorthand { get; init; }
}
