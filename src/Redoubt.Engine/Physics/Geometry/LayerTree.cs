using Jitter2.Collision;

namespace Redoubt.Engine.Physics.Geometry;

/// <summary>
/// The enabled colliders of one layer. Moves are only noted until someone looks, so a layer nobody asks about is free.
/// </summary>
internal sealed class LayerTree(int layer)
{
    private const int LeastSweepUp = 64;

    private readonly List<ColliderProxy> _moved = [];
    private DynamicTree? _tree;

    public int Layer { get; } = layer;

    public int Count { get; private set; }

    /// <summary>The tree, with every collider where it now is.</summary>
    public DynamicTree Current
    {
        get
        {
            // The tree can also track overlapping pairs, which nobody needs of it.
            _tree ??= new DynamicTree(static (_, _) => false);
            foreach (var proxy in _moved)
            {
                if (proxy.IsRemoved || !proxy.Refit())
                {
                    continue;
                }

                if (proxy.IsInTree)
                {
                    _tree.Update(proxy);
                }
                else
                {
                    _tree.AddProxy(proxy, active: false);
                    proxy.IsInTree = true;
                }
            }

            _moved.Clear();
            return _tree;
        }
    }

    public void Add(ColliderProxy proxy)
    {
        Count++;
        proxy.MarkMoved();
    }

    public void Queue(ColliderProxy proxy) => _moved.Add(proxy);

    public void Remove(ColliderProxy proxy)
    {
        Count--;
        if (proxy.IsInTree)
        {
            _tree!.RemoveProxy(proxy);
        }

        if (_moved.Count > (2 * Count) + LeastSweepUp)
        {
            _moved.RemoveAll(static proxy => proxy.IsRemoved);
        }
    }
}
