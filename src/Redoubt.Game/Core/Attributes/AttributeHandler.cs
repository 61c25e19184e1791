namespace Redoubt.Game.Core.Attributes;

/// <summary>A handler that is bound to one holder and reacts to its attributes.</summary>
public abstract class AttributeHandler : AbstractHandler
{
    [Authored] public IAttributable Attributable { get; set; } = null!;
}
