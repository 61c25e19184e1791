namespace Redoubt.Game.Core.Data;

/// <summary>
/// Where the objects of scenes that come and go find each other, by class and id.
/// An entry outlives its scene, so a reader tests that what it gets still exists.
/// </summary>
public sealed class DataManager
{
    private readonly Dictionary<(Type, string), object> _entries = [];

    public T? GetData<T>(string id)
        where T : class => EntryOf<T>(id).Value;

    /// <summary>What is published now. The callback hears of every later publication.</summary>
    public T? GetData<T>(string id, Action<T>? callback)
        where T : class
    {
        SubscribeToDataUpdates(id, callback);
        return GetData<T>(id);
    }

    public void SetData<T>(string id, T value)
        where T : class
    {
        var entry = EntryOf<T>(id);
        entry.Value = value;
        foreach (var callback in entry.Callbacks.ToArray())
        {
            callback(value);
        }
    }

    public void SubscribeToDataUpdates<T>(string id, Action<T>? callback)
        where T : class
    {
        if (callback is not null)
        {
            EntryOf<T>(id).Callbacks.Add(callback);
        }
    }

    public void UnsubscribeToDataUpdates<T>(string id, Action<T> callback)
        where T : class => EntryOf<T>(id).Callbacks.Remove(callback);

    private Entry<T> EntryOf<T>(string id)
        where T : class
    {
        if (!_entries.TryGetValue((typeof(T), id), out var entry))
        {
            _entries[(typeof(T), id)] = entry = new Entry<T>();
        }

        return (Entry<T>)entry;
    }

    private sealed class Entry<T>
        where T : class
    {
        public T? Value { get; set; }

        public List<Action<T>> Callbacks { get; } = [];
    }
}
