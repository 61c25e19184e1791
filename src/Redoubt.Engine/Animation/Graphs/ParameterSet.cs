namespace Redoubt.Engine.Animation.Graphs;

/// <summary>One animator's parameter values. Flags are held as 0 and 1.</summary>
internal sealed class ParameterSet(AnimatorGraph graph)
{
    private readonly KeyValuePair<string, ParameterKind>[] _declared = graph.Parameters;
    private readonly float[] _values = new float[graph.Parameters.Length];
    private readonly List<int> _usedTriggers = [];

    public ref float this[int index] => ref _values[index];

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
            _values[index] = 0;
        }

        _usedTriggers.Clear();
    }

    public void Reset() => Array.Clear(_values);
}
