namespace Redoubt.Game.Core.Records;

/// <summary>One manager's saved state, as JSON under one key. Damage to it never stops the game or destroys the file.</summary>
public sealed class SavedRecord<T>
{
    private readonly DatabaseManager _database;
    private readonly string _key;
    private readonly Func<T, bool>? _isSound;
    private readonly WriteOrder _order;
    private bool _isReadOnly;

    internal SavedRecord(DatabaseManager database, string key, Func<T, bool>? isSound, WriteOrder order)
    {
        _database = database;
        _key = key;
        _isSound = isSound;
        _order = order;
    }

    /// <summary>
    /// False when the owner must start as on a first run: there is no record, or it was damaged and is now set aside.
    /// A record that holds the text <c>null</c> loads, as null.
    /// </summary>
    public bool TryLoad(out T? value)
    {
        value = default;
        if (!_database.Contain(_key))
        {
            return false;
        }

        try
        {
            var loaded = RecordJson.Read<T>(_database.Receive(_key));
            if (loaded is not null && _isSound?.Invoke(loaded) == false)
            {
                throw new InvalidDataException("It holds values that the game cannot have saved.");
            }

            value = loaded;
            return true;
        }
        catch (Exception damage)
        {
            // A file can hold anything, so there is no list of the ways in which reading it fails.
            World.Current.Log.Error($"Record \"{_key}\" is damaged and starts afresh. {SetAside()} {damage.Message}");
            return false;
        }
    }

    /// <summary>Schedules a write of the value, in the state that it has when the write begins.</summary>
    public void Save(T value)
    {
        if (!_isReadOnly)
        {
            _database.Provide(_key, () => RecordJson.Write(value), _order);
        }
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
