namespace Redoubt.Game.Core.Attributes;

/// <summary>A text. While it is empty every set counts as a change, so listeners hear of an empty first value too.</summary>
public abstract class TextAttribute : ValueAttribute<string?>
{
    protected override bool IsUnchanged(string? value) => !string.IsNullOrEmpty(Value) && Value == value;
}
