namespace Redoubt.Game.Core.Records;

/// <summary>
/// On a field or property: it is written into records, under its own name unless another is given.
/// On a class or interface: a record may name it, and every class derived from it.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class | AttributeTargets.Interface)]
public sealed class SavedAttribute(string? name = null) : Attribute
{
    public string? Name { get; } = name;

    /// <summary>
    /// On a class: the full names that it had before it was moved or renamed, which the players' records still hold.
    /// Only the class that carries them answers to them, not the classes derived from it.
    /// </summary>
    public string[] Formerly { get; set; } = [];
}
