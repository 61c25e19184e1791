using Redoubt.Engine.Storage;

namespace Redoubt.Game.Core.Records;

/// <summary>Keeps one text file for each record key, and turns a burst of changes into one write.</summary>
public sealed class DatabaseManager : IDisposable
{
    /// <summary>Scaled seconds from the first change of a burst to its write, and from a failed write to the next try.</summary>
    public const float WriteDelay = 2;

    private readonly World _world = World.Current;
    private readonly OrderedDictionary<string, QueuedRecord> _provideQueue = [];
    private readonly DatabaseConfig _databaseConfig;
    private bool _isHeld;
    private readonly Dictionary<string, ISavedRecord> _records = [];

    public DatabaseManager(DatabaseConfig databaseConfig)
    {
        _databaseConfig = databaseConfig;
        _world.OnCheckpoint += Flush;
    }

    /// <summary>
    /// The typed record under a key. <paramref name="mend"/> brings each entry of a loaded value that the game cannot
    /// have saved to the nearest sound one and notes it; it throws <see cref="InvalidDataException"/> when nothing of the
    /// value makes sense, which counts as damage.
    /// </summary>
    public SavedRecord<T> Record<T>(string key, Func<T, RecordMends, T>? mend = null, WriteOrder order = WriteOrder.Normal)
    {
        var record = new SavedRecord<T>(this, key, mend, order);
        _records[key] = record;
        return record;
    }

    /// <summary>The records that this run's owners keep, by key.</summary>
    internal IReadOnlyDictionary<string, ISavedRecord> Records => _records;

    /// <summary>False only when the system says that there is no such file: a look that fails throws.</summary>
    public bool Contain(string key) => _world.Storage.Exists(FileOf(key));

    /// <summary>The text in the key's file, converted. Text that still waits to be written is not seen.</summary>
    public string Receive(string key)
    {
        if (TryReceive(key) is { } text)
        {
            return text;
        }

        _world.Log.Error("Provided key is not exist in database");
        return "";
    }

    /// <summary>Schedules a write. The last text given before it begins is the one written.</summary>
    public void Provide(string key, string text) => Provide(key, () => text, WriteOrder.Normal);

    public void Dispose() => _world.OnCheckpoint -= Flush;

    /// <summary>The text is asked for only when the write begins, so a burst is also serialized once.</summary>
    internal void Provide(string key, Func<string> text, WriteOrder order)
    {
        if (string.IsNullOrEmpty(key))
        {
            _world.Log.Error("Received key is null or empty");
        }
        else if (_provideQueue.TryGetValue(key, out var queued))
        {
            queued.Text = text;
        }
        else
        {
            _provideQueue[key] = queued = new QueuedRecord(key, order) { Text = text };
            WriteUntilSaved(queued).Forget();
        }
    }

    /// <summary>Like <see cref="Receive"/>, but null when there is no file, which is no error.</summary>
    internal string? TryReceive(string key)
    {
        if (!Contain(key))
        {
            return null;
        }

        var stored = _world.Storage.Read(FileOf(key));
        return _databaseConfig.DatabaseConverters.Aggregate(stored, (text, converter) => converter.Convert(text));
    }

    /// <summary>
    /// Writes no record for the rest of the run, not even one that waits already. The records of a profile change
    /// together, so while one of them stays as it was on the disk, so must all the others.
    /// </summary>
    internal void HoldAll() => _isHeld = true;

    /// <summary>Moves the key's file out of the way for good, and returns its new name.</summary>
    internal string SetAside(string key) => _world.Storage.SetAside(FileOf(key));

    private static string FileOf(string key) => key + ".database";

    private async Flow WriteUntilSaved(QueuedRecord record)
    {
        try
        {
            while (record.Text is not null)
            {
                await Wait.Seconds(WriteDelay);
                while (IsHeldBack(record))
                {
                    await Wait.NextFrame();
                }

                BeginWrite(record);
                while (record.Write is { IsDone: false })
                {
                    await Wait.NextFrame();
                }

                EndWrite(record);
            }
        }
        finally
        {
            _provideQueue.Remove(record.Key);
        }
    }

    // The process may not get another frame after a quit or a pause.
    private void Flush()
    {
        foreach (var peers in _provideQueue.Values.GroupBy(record => record.Order).OrderBy(peers => peers.Key))
        {
            foreach (var record in peers.Where(record => !IsHeldBack(record)))
            {
                EndWrite(record);
                _world.Log.Guard(record, BeginWrite);
            }

            foreach (var record in peers)
            {
                EndWrite(record);
            }
        }
    }

    private bool IsHeldBack(QueuedRecord record)
    {
        foreach (var (_, other) in _provideQueue)
        {
            if (other.Order < record.Order && (other.Text is not null || other.Write is not null))
            {
                return true;
            }
        }

        return false;
    }

    private void BeginWrite(QueuedRecord record)
    {
        if (_isHeld)
        {
            record.Text = null;
        }
        else if (record.Text is { } text)
        {
            (record.Text, record.TextInWrite) = (null, text);
            record.Write = _world.Storage.BeginReplace(FileOf(record.Key), text());
        }
    }

    private void EndWrite(QueuedRecord record)
    {
        if (record.Write is not { } write)
        {
            return;
        }

        write.Finish();
        record.Write = null;
        if (write.Error is { } error)
        {
            record.Text ??= record.TextInWrite;
            if (!record.IsFailing)
            {
                _world.Log.Error($"Record \"{record.Key}\" could not be saved and will be tried again: {error.Message}");
            }
        }
        else if (record.IsFailing)
        {
            _world.Log.Info($"Record \"{record.Key}\" is saved again");
        }

        record.IsFailing = write.Error is not null;
    }

    private sealed class QueuedRecord(string key, WriteOrder order)
    {
        public string Key { get; } = key;

        public WriteOrder Order { get; } = order;

        /// <summary>The newest text, unless it is on the disk or on its way there.</summary>
        public Func<string>? Text { get; set; }

        public Func<string>? TextInWrite { get; set; }

        public PendingWrite? Write { get; set; }

        /// <summary>A disk that stays full is reported once, not at every try.</summary>
        public bool IsFailing { get; set; }
    }
}
