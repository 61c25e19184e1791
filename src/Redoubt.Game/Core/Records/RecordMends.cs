namespace Redoubt.Game.Core.Records;

/// <summary>
/// The entries of a loaded record that the game cannot have saved, each brought to the nearest value that it can have.
/// One such entry costs only itself: the rest of the record is kept as it stands.
/// </summary>
public sealed class RecordMends
{
    private readonly List<string> _mends = [];

    internal bool IsEmpty => _mends.Count == 0;

    /// <summary>Notes what was wrong with one entry, and hands back the value that takes its place.</summary>
    public TValue Note<TValue>(TValue value, string what)
    {
        _mends.Add(what);
        return value;
    }

    /// <summary>Notes how the record was brought into line where no one entry takes another's place.</summary>
    public void Note(string what) => _mends.Add(what);

    /// <summary>Notes an entry that no value could take the place of, so it is left out.</summary>
    public void NoteDropped(string what) => _mends.Add(what);

    internal void Add(IEnumerable<string> notes) => _mends.AddRange(notes);

    public override string ToString() => string.Join("; ", _mends);
}
