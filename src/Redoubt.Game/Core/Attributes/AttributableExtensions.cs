namespace Redoubt.Game.Core.Attributes;

/// <summary>
/// The operations of every holder. A lookup by class also finds derived classes; one by template finds only the template's
/// exact class. A tag or attribute that is needed and not given is made from its type argument.
/// </summary>
public static class AttributableExtensions
{
    /// <summary>The holder's own key of this class, or a new tag when it has none.</summary>
    public static TTag GetTag<TTag>(this IAttributable holder)
        where TTag : class, ITag
    {
        var index = holder.Attributes.IndexOfTag(typeof(TTag));
        return index < 0 ? Activator.CreateInstance<TTag>() : (TTag)holder.Attributes.GetAt(index).Key;
    }

    public static bool ContainTag(this IAttributable holder, ITag tag) => holder.Attributes.IndexOfTag(tag.GetType()) >= 0;

    public static T? GetAttribute<TTag, T>(this IAttributable holder)
        where TTag : class, ITag
        where T : class, IAttribute => holder.Attributes.Find<T>(typeof(TTag));

    public static T? GetAttribute<TTag, T>(this IAttributable holder, TTag? tag, T? template = null)
        where TTag : class, ITag
        where T : class, IAttribute => template is null
            ? holder.Attributes.Find<T>(ClassOf(tag))
            : (T?)holder.Attributes.FindExact(ClassOf(tag), template.GetType());

    /// <summary>An attribute that the caller cannot work without: its absence is a mistake in the content.</summary>
    public static T RequireAttribute<TTag, T>(this IAttributable holder)
        where TTag : class, ITag
        where T : class, IAttribute => holder.GetAttribute<TTag, T>()
            ?? throw new InvalidOperationException($"{holder} has no {typeof(T).Name} under {typeof(TTag).Name}.");

    /// <summary>The first such attribute, added now if the holder had none.</summary>
    public static T EnsureAttribute<TTag, T>(this IAttributable holder)
        where TTag : class, ITag
        where T : class, IAttribute, new()
    {
        if (holder.GetAttribute<TTag, T>() is not { } attribute)
        {
            holder.AddAttribute<TTag, T>(attribute = new T());
        }

        return attribute;
    }

    /// <summary>A new list of every match. Giving a template narrows it to the exact class <typeparamref name="T"/>.</summary>
    public static List<T> GetAttributes<TTag, T>(this IAttributable holder, TTag? tag = null, T? template = null)
        where TTag : class, ITag
        where T : class, IAttribute =>
        [.. holder.Attributes.Under(ClassOf(tag)).ToArray().OfType<T>().Where(a => template is null || a.GetType() == typeof(T))];

    public static void AddAttribute<TTag, T>(this IAttributable holder, T? attribute = null)
        where TTag : class, ITag
        where T : class, IAttribute => holder.AddAttribute<TTag, T>(null, attribute);

    /// <summary>Appends the attribute; when one of its exact class is there, that one takes its value instead.</summary>
    public static void AddAttribute<TTag, T>(this IAttributable holder, TTag? tag, T? attribute)
        where TTag : class, ITag
        where T : class, IAttribute =>
        holder.Attributes.Put(tag ?? holder.GetTag<TTag>(), attribute ?? Activator.CreateInstance<T>());

    public static void AddAttributes<TTag, T>(this IAttributable holder, IEnumerable<T?>? attributes)
        where TTag : class, ITag
        where T : class, IAttribute => holder.AddAttributes<TTag, T>(null, attributes);

    public static void AddAttributes<TTag, T>(this IAttributable holder, TTag? tag, IEnumerable<T?>? attributes)
        where TTag : class, ITag
        where T : class, IAttribute
    {
        foreach (var attribute in attributes ?? [])
        {
            holder.AddAttribute(tag, attribute);
        }
    }

    /// <summary>Takes out the attribute of the given one's exact class, or else the first <typeparamref name="T"/>.</summary>
    public static void RemoveAttribute<TTag, T>(this IAttributable holder, TTag? tag = null, T? attribute = null)
        where TTag : class, ITag
        where T : class, IAttribute
    {
        if ((attribute ?? holder.Attributes.Find<T>(ClassOf(tag))) is { } unwanted)
        {
            holder.Attributes.Take(ClassOf(tag), unwanted);
        }
    }

    public static void RemoveAttributes<TTag, T>(this IAttributable holder, IEnumerable<T?>? attributes)
        where TTag : class, ITag
        where T : class, IAttribute => holder.RemoveAttributes<TTag, T>(null, attributes);

    public static void RemoveAttributes<TTag, T>(this IAttributable holder, TTag? tag, IEnumerable<T?>? attributes)
        where TTag : class, ITag
        where T : class, IAttribute
    {
        foreach (var attribute in attributes ?? [])
        {
            holder.RemoveAttribute(tag, attribute);
        }
    }

    public static bool ContainAttribute<TTag, T>(this IAttributable holder, TTag? tag = null, T? template = null)
        where TTag : class, ITag
        where T : class, IAttribute => holder.GetAttribute(tag, template) is not null;

    public static bool ContainAttributes<TTag, T>(this IAttributable holder, IEnumerable<T?>? templates)
        where TTag : class, ITag
        where T : class, IAttribute => holder.ContainAttributes<TTag, T>(null, templates);

    public static bool ContainAttributes<TTag, T>(this IAttributable holder, TTag? tag, IEnumerable<T?>? templates)
        where TTag : class, ITag
        where T : class, IAttribute => templates?.All(template => holder.ContainAttribute(tag, template)) ?? false;

    private static Type ClassOf<TTag>(TTag? tag)
        where TTag : class, ITag => tag?.GetType() ?? typeof(TTag);
}
