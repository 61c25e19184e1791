namespace Redoubt.Game.Core.Attributes;

/// <summary>Holders as the entries of a catalogue.</summary>
public static class IdExtensions
{
    public static string? GetId(this IAttributable holder) => holder.GetAttribute<StaticsTag, IdAttribute>()?.Value;

    /// <summary>The holders that have an id, in order. An id that occurs twice is an error.</summary>
    public static OrderedDictionary<string, T> IndexById<T>(this IEnumerable<T> holders)
        where T : IAttributable =>
        new(holders.Where(holder => holder.GetId() is not null).Select(holder => KeyValuePair.Create(holder.GetId()!, holder)));

    /// <summary>Null for an id that is empty or unknown.</summary>
    public static T? Find<T>(this IReadOnlyDictionary<string, T> index, string? id)
        where T : class => string.IsNullOrEmpty(id) ? null : index.GetValueOrDefault(id);
}
