namespace Redoubt.Game.Core;

/// <summary>Finds the handler for an object: the one of its exact class, or else the first one of a base class.</summary>
internal sealed class HandlerTable<THandler>
    where THandler : class
{
    private readonly OrderedDictionary<Type, THandler> _handlers = [];

    public void Add(Type served, THandler handler) => _handlers.Add(served, handler);

    public THandler? Find(object? subject)
    {
        if (subject?.GetType() is not { } type)
        {
            return null;
        }

        if (_handlers.TryGetValue(type, out var known))
        {
            return known;
        }

        foreach (var (served, handler) in _handlers)
        {
            if (type.IsSubclassOf(served))
            {
                _handlers.Add(type, handler);
                return handler;
            }
        }

        return null;
    }
}
