namespace Redoubt.Game.Core.Records;

/// <summary>
/// One manager's saved state, as JSON under one key. Neither damage to it nor a disk that cannot read it stops the game,
/// and nothing but damage ever takes the file away.
/// </summary>
public sealed class SavedRecord<T> : ISavedRecord
{
    private readonly DatabaseManager _database;
    private readonly string _key;
    private readonly Func<T, RecordMends, T>? _mend;
    private readonly WriteOrder _order;
    private Func<T>? _model;
    private bool _isReadOnly;

    internal SavedRecord(DatabaseManager database, string key, Func<T, RecordMends, T>? mend, WriteOrder order)
    {
        _database = database;
        _key = key;
        _mend = mend;
        _order = order;
    }

    /// <summary>
    /// False when the owner must start as on a first run: there is no record, it was damaged and is now set aside, or
    /// the disk would not give it up. A record that holds the text <c>null</c> loads, as null. A record with unsound
    /// entries loads mended, and the mended record is saved.
    /// </summary>
    public bool TryLoad(out T? value)
    {
        value = default;
        if (ReadText() is not { } text)
        {
            return false;
        }

        T? loaded;
        var mends = new RecordMends();
        try
        {
            loaded = RecordJson.Read(text, mends, _model);
        }
        catch (Exception damage)
        {
            // A file can hold anything, so there is no list of the ways in which reading it fails.
            return IsDamaged(damage);
        }

        try
        {
            if (loaded is not null && _mend is not null)
            {
                loaded = _mend(loaded, mends);
            }
        }
        catch (InvalidDataException damage)
        {
            return IsDamaged(damage);
        }

        if (!mends.IsEmpty)
        {
            World.Current.Log.Warning($"Record \"{_key}\" keeps its sound entries and mends the others: {mends}.");
            Save(loaded!);
        }

        value = loaded;
        return true;
    }

    /// <summary>
    /// Gives the record a model: a fresh record with the entries that a saved one may hold, in their usual order. An entry
    /// that cannot be read takes the value in its place in the model, before the default of its class.
    /// </summary>
    public SavedRecord<T> ModelledOn(Func<T> model)
    {
        _model = model;
        return this;
    }

    bool ISavedRecord.TryLoad(out object? value)
    {
        var isLoaded = TryLoad(out var loaded);
        value = loaded;
        return isLoaded;
    }

    /// <summary>Schedules a write of the value, in the state that it has when the write begins.</summary>
    public void Save(T value)
    {
        if (!_isReadOnly)
        {
            _database.Provide(_key, () => RecordJson.Write(value), _order);
        }
    }

    // A disk that fails to read is no sign that the text is bad, and a later run may well read it. So this run plays on
    // as on a first start in that record alone, and never writes over the file, which keeps the player's progress in it.
    // Nor does it write any other record: a win saved without the rewards that it paid into this one would be had for
    // good, and the rewards lost.
    private string? ReadText()
    {
        try
        {
            return _database.TryReceive(_key);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            _database.HoldAll();
            World.Current.Log.Error(
                $"Record \"{_key}\" cannot be read, so this run plays without it and saves no record. {failure.Message}");
            return null;
        }
        catch (Exception damage)
        {
            // An old text that a converter cannot bring up to date.
            IsDamaged(damage);
            return null;
        }
    }

    private bool IsDamaged(Exception damage)
    {
        World.Current.Log.Error($"Record \"{_key}\" is damaged and starts afresh. {SetAside()} {damage.Message}");
        return false;
    }

    private string SetAside()
    {
        try
        {
            return $"The file is kept as {_database.SetAside(_key)}.";
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isReadOnly = true;
            return $"The file cannot be moved, so nothing will be saved over it ({exception.Message}).";
        }
    }
}
