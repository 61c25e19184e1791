namespace Redoubt.Game.Core.Attributes;

/// <summary>A text that a label may show.</summary>
public class StringAttribute : TextAttribute
{
    protected override bool Accepts(ValueAttribute<string?> source) => source is StringAttribute;
}

/// <summary>The name that the player sees.</summary>
public sealed class NameAttribute : StringAttribute;
