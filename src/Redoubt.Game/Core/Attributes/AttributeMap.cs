using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Redoubt.Game.Core.Attributes;

/// <summary>
/// The content and the events of every kind of holder: tags in the order they came, each with its ordered attributes.
/// A holder has a handful of tags with a handful of attributes each, so lookups scan and never hash or allocate.
/// </summary>
public sealed class AttributeMap : OrderedDictionary<ITag, List<IAttribute>>
{
    // The class of each tag, kept beside it, so that a lookup reads them in a row and does not go out to every tag object.
    // An entry is taken again whenever the tag in its place is another, so no change to the map can leave it behind.
    private (ITag? Tag, Type? Class)[] _tagClasses = [];
    private HolderListeners? _onAdded;
    private HolderListeners? _onRemoved;

    public event Action<ITag, IAttribute>? OnAdded
    {
        add => (_onAdded ??= new()).Add(value);
        remove => _onAdded?.Remove(value);
    }

    public event Action<ITag, IAttribute>? OnRemoved
    {
        add => (_onRemoved ??= new()).Add(value);
        remove => _onRemoved?.Remove(value);
    }

    /// <summary>The place of the tag of this class, or -1.</summary>
    internal int IndexOfTag(Type tagClass)
    {
        var count = Count;
        if (_tagClasses.Length < count)
        {
            Array.Resize(ref _tagClasses, count);
        }

        for (var i = 0; i < count; i++)
        {
            var tag = GetAt(i).Key;
            ref var known = ref _tagClasses[i];
            if (!ReferenceEquals(known.Tag, tag))
            {
                known = (tag, tag.GetType());
            }

            if (known.Class == tagClass)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>The attributes under the tag of this class, good until the next change.</summary>
    internal ReadOnlySpan<IAttribute> Under(Type tagClass) =>
        IndexOfTag(tagClass) is >= 0 and var index ? CollectionsMarshal.AsSpan(GetAt(index).Value) : [];

    /// <summary>The first attribute that is a <typeparamref name="T"/>, derived classes included.</summary>
    /// <remarks>
    /// Inlined, so that each caller tests for its own class directly instead of through the runtime's general type test:
    /// the death of every unit is asked this way several times a frame.
    /// </remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal T? Find<T>(Type tagClass)
        where T : class, IAttribute
    {
        foreach (var attribute in Under(tagClass))
        {
            if (attribute is T match)
            {
                return match;
            }
        }

        return null;
    }

    internal IAttribute? FindExact(Type tagClass, Type attributeClass)
    {
        foreach (var attribute in Under(tagClass))
        {
            if (attribute.GetType() == attributeClass)
            {
                return attribute;
            }
        }

        return null;
    }

    /// <summary>Appends the attribute, or hands its value to the one of its exact class that is already there.</summary>
    internal void Put(ITag tag, IAttribute attribute)
    {
        if (FindExact(tag.GetType(), attribute.GetType()) is { } stored)
        {
            stored.SetInstance(attribute);
            return;
        }

        if (IndexOfTag(tag.GetType()) is >= 0 and var index)
        {
            GetAt(index).Value.Add(attribute);
        }
        else
        {
            Add(tag, [attribute]);
        }

        _onAdded?.Raise(tag, attribute);
    }

    /// <summary>Takes out the attribute of the same exact class. The tag stays, even when nothing is left under it.</summary>
    internal void Take(Type tagClass, IAttribute attribute)
    {
        var candidates = Under(tagClass);
        for (var i = 0; i < candidates.Length; i++)
        {
            if (candidates[i].GetType() == attribute.GetType())
            {
                var (tag, attributes) = GetAt(IndexOfTag(tagClass));
                var removed = candidates[i].Equals(attribute) ? attribute : candidates[i];
                attributes.RemoveAt(i);
                _onRemoved?.Raise(tag, removed);
                return;
            }
        }
    }
}
