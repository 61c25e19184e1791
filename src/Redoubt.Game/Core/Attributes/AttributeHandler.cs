namespace Redoubt.Game.Core.Attributes;

/// <summary>A handler that is bound to one holder and reacts to its attributes.</summary>
public abstract class AttributeHandler : AbstractHandler
{
    [Authored] private IAttributable? _attributable;

    /// <summary>The authored holder, or else the nearest one on this object or above it.</summary>
    public IAttributable Attributable { get => _attributable ??= this.FindHolder(); set => _attributable = value; }
}
