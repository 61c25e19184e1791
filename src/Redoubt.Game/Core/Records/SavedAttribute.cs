namespace Redoubt.Game.Core.Records;

/// <summary>
/// On a field or property: it is written into records, under its own name unless another is given.
/// On a class or interface: a record may name it, and every class derived from it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class SavedAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;
}
