namespace Redoubt.Game.Core.Attributes.Handlers;

/// <summary>A handler that follows attributes under one authored tag.</summary>
public abstract class TaggedAttributeHandler : AttributeHandler
{
    [Authored] private ITag _tag = null!;

    /// <summary>
    /// Keeps to the attribute found first, even if the holder replaces it; looks again only while none was found.
    /// </summary>
    protected T? Find<T>(ref T? found)
        where T : class, IAttribute => found ??= Attributable.GetAttribute<ITag, T>(_tag);
}
