namespace Redoubt.Engine.Animation.Graphs;

/// <summary>One animator's parameter values. Flags are held as 0 and 1.</summary>
internal sealed class ParameterSet
{
    private readonly KeyValuePair<string, ParameterKind>[] _declared;
    private readonly int[][] _readers;
    private readonly float[] _values;
    private readonly List<int> _usedTriggers = [];

    // For each layer, how often a parameter that its transitions test has changed.
    private readonly int[] _changes;

    public ParameterSet(AnimatorGraph graph)
    {
        (_declared, _readers) = (graph.Parameters, graph.Readers);
        (_values, _changes) = (new float[_declared.Length], new int[graph.Layers.Length]);
    }

    public float this[int index]
    {
        get => _values[index];
        set
        {
            if (_values[index] != value)
            {
                foreach (var layer in _readers[index])
                {
                    _changes[layer]++;
                }
            }

            _values[index] = value;
        }
    }

    /// <summary>The parameter's place, or -1. A graph has so few that a search beats a hash.</summary>
    public int IndexOf(string name)
    {
        var index = _declared.Length - 1;
        while (index >= 0 && _declared[index].Key != name)
        {
            index--;
        }

        return index;
    }

    public ParameterKind KindOf(int index) => _declared[index].Value;

    /// <summary>Goes up whenever a parameter that the layer's transitions test takes another value.</summary>
    public int ChangesFor(int layer) => _changes[layer];

    /// <summary>
    /// Notes that a transition went by this parameter. A trigger stays set for the other layers until the frame's end.
    /// </summary>
    public void Use(int index)
    {
        if (KindOf(index) == ParameterKind.Trigger)
        {
            _usedTriggers.Add(index);
        }
    }

    public void ClearUsedTriggers()
    {
        foreach (var index in _usedTriggers)
        {
            this[index] = 0;
        }

        _usedTriggers.Clear();
    }

    public void Reset()
    {
        for (var i = 0; i < _values.Length; i++)
        {
            this[i] = 0;
        }
    }
}
