namespace Redoubt.Engine.Navigation.Paths;

/// <summary>The bookkeeping of an A* search over numbered nodes. Starting over costs nothing, however many there are.</summary>
internal sealed class SearchFrontier(int nodeCount)
{
    /// <summary>The parent of a node that is reached straight from the start.</summary>
    public const int Start = -1;

    private readonly PriorityQueue<int, float> _open = new(256);
    private readonly Visit[] _visits = new Visit[nodeCount];
    private int _search;

    public void Restart()
    {
        _open.Clear();
        _search++;
    }

    public float CostOf(int node) => _visits[node].Cost;

    public int ParentOf(int node) => _visits[node].Parent;

    /// <summary>Whether a way to a node at this cost beats the best one known.</summary>
    public bool Improves(int node, float cost) =>
        _visits[node].Search != _search || (!_visits[node].IsClosed && cost < _visits[node].Cost);

    public void Open(int node, int parent, float cost, float remaining)
    {
        _visits[node] = new Visit(_search, parent, cost, IsClosed: false);
        _open.Enqueue(node, cost + remaining);
    }

    /// <summary>The estimated length of the way through the most promising open node; infinite when there is none.</summary>
    public float BestEstimate()
    {
        while (_open.TryPeek(out var node, out var estimate))
        {
            if (!_visits[node].IsClosed)
            {
                return estimate;
            }

            _open.Dequeue();
        }

        return float.PositiveInfinity;
    }

    /// <summary>Takes the most promising open node and closes it.</summary>
    public bool TryClose(out int node)
    {
        node = Start;
        if (float.IsFinite(BestEstimate()))
        {
            node = _open.Dequeue();
            _visits[node].IsClosed = true;
        }

        return node != Start;
    }

    private record struct Visit(int Search, int Parent, float Cost, bool IsClosed);
}
