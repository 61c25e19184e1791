namespace Redoubt.Game.Core.Attributes;

/// <summary>
/// The callbacks of one holder event. It behaves like a multicast delegate, but a subscription allocates nothing:
/// units subscribe and unsubscribe for every shot, and bullets for every flight.
/// </summary>
internal sealed class HolderListeners
{
    private List<Action<ITag, IAttribute>> _callbacks = [];
    private int _raisesUnderWay;

    public void Add(Action<ITag, IAttribute>? callback)
    {
        if (callback is not null)
        {
            Editable().Add(callback);
        }
    }

    public void Remove(Action<ITag, IAttribute>? callback)
    {
        if (_callbacks.LastIndexOf(callback!) is >= 0 and var index)
        {
            Editable().RemoveAt(index);
        }
    }

    public void Raise(ITag tag, IAttribute attribute)
    {
        _raisesUnderWay++;
        try
        {
            foreach (var callback in _callbacks)
            {
                callback(tag, attribute);
            }
        }
        finally
        {
            _raisesUnderWay--;
        }
    }

    // A raise that is under way goes on over the list as it was.
    private List<Action<ITag, IAttribute>> Editable() => _raisesUnderWay == 0 ? _callbacks : _callbacks = [.. _callbacks];
}
