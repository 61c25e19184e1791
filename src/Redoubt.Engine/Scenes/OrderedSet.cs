using System.Collections;

namespace Redoubt.Engine.Scenes;

/// <summary>
/// Things in the order in which they were added. Taking one out leaves a gap that the next reading closes, so that a
/// soldier who is switched off does not cost a search through every other renderer or root in the world.
/// </summary>
internal sealed class OrderedSet<T> : IReadOnlyList<T>
    where T : class
{
    /// <summary>Gaps that may wait for a reading, so that a world that is never drawn still keeps its list short.</summary>
    private const int LeastGapsToClose = 64;

    private readonly List<T?> _items = [];
    private readonly Dictionary<T, int> _slotOf = new(ReferenceEqualityComparer.Instance);
    private int _gaps;

    public int Count => _items.Count - _gaps;

    public T this[int index]
    {
        get
        {
            Close();
            return _items[index]!;
        }
    }

    public void Add(T item)
    {
        _slotOf.Add(item, _items.Count);
        _items.Add(item);
    }

    public bool Remove(T item)
    {
        if (!_slotOf.Remove(item, out var slot))
        {
            return false;
        }

        _items[slot] = null;
        if (++_gaps >= LeastGapsToClose && 2 * _gaps > _items.Count)
        {
            Close();
        }

        return true;
    }

    public IEnumerator<T> GetEnumerator()
    {
        Close();
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } item)
            {
                yield return item;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Close()
    {
        if (_gaps == 0)
        {
            return;
        }

        var kept = 0;
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i] is { } item)
            {
                _slotOf[item] = kept;
                _items[kept++] = item;
            }
        }

        _items.RemoveRange(kept, _items.Count - kept);
        _gaps = 0;
    }
}
