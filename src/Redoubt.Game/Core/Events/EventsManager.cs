/*
 * Keeps one list of subscribers for each event type, keyed by the type argument and not by the
 * object's runtime class. Each entry pairs the caller's delegate, which finds it again on removal,
 * with a wrapper that takes a plain object. Fire walks a copy of the list, so callbacks may change
 * it meanwhile.
 */
namespace Redoubt.Game.Core.Events;

/// <summary>Delivers application-wide notices to whoever subscribed to their exact class.</summary>
public sealed class EventsManager
{
    private readonly Dictionary<Type, List<Subscriber>> _eventsDictionary = [];

    public void Subscribe<T>(Action<T> callback) => Add<T>(new Subscriber(callback, fired => callback((T)fired)));

    public void Subscribe<T>(Action callback) => Add<T>(new Subscriber(callback, _ => callback()));

    public void Unsubscribe<T>(Action<T> callback) => Remove<T>(callback);

    public void Unsubscribe<T>(Action callback) => Remove<T>(callback);

    /// <summary>Calls those subscribed now, in order. What they subscribe or unsubscribe counts from the next fire.</summary>
    public void Fire<T>(T fired)
        where T : notnull
    {
        foreach (var subscriber in _eventsDictionary.GetValueOrDefault(typeof(T))?.ToArray() ?? [])
        {
            subscriber.Callback(fired);
        }
    }

    private void Add<T>(Subscriber subscriber)
    {
        _eventsDictionary.TryAdd(typeof(T), []);
        _eventsDictionary[typeof(T)].Add(subscriber);
    }

    private void Remove<T>(Delegate callback)
    {
        // Delegates are equal by target and method, so a newly made delegate for the same method
        // still matches. Only the first match goes: a callback added twice needs two removals.
        if (_eventsDictionary.TryGetValue(typeof(T), out var subscribers)
            && subscribers.FindIndex(subscriber => subscriber.Identifier.Equals(callback)) is >= 0 and var index)
        {
            subscribers.RemoveAt(index);
        }
    }

    private readonly record struct Subscriber(Delegate Identifier, Action<object> Callback);
}
