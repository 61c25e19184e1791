namespace Redoubt.Desktop;

/// <summary>
/// The data folder, which one copy of the game holds while it plays, with its log. Another copy on the same folder is
/// turned away before it writes anything there, since two copies would write over each other's records. The system lets
/// go of the folder however the holder ends, so a crash never leaves it locked.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockName = "redoubt.lock";

    private readonly FileStream? _lock;

    private DataFolder(string path, FileStream? held)
    {
        (Path, _lock) = (path, held);
        try
        {
            Log = new LogFile(path);
        }
        catch
        {
            _lock?.Dispose();
            throw;
        }

        if (held is null)
        {
            Log.Write(new LogEntry(
                LogLevel.Warning, "The data folder is full, so nothing keeps another copy of the game off it."));
        }
    }

    public string Path { get; }

    internal LogFile Log { get; }

    /// <summary>Takes the folder, making it if there is none. A folder that another copy holds is left as it is.</summary>
    public static DataFolder Hold(string path)
    {
        FileStream? held;
        try
        {
            var folder = Directory.CreateDirectory(path);

            // With no sharing the file is locked as a whole: by the system's advisory lock on Linux and macOS, and by
            // the open handle itself on Windows. The holder leaves the file in place, so a second copy only opens it.
            held = new FileStream(
                System.IO.Path.Combine(folder.FullName, LockName), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException problem) when (IsHeldElsewhere(problem))
        {
            throw new LaunchException($"Another copy of the game is playing on the data folder '{path}'. "
                + "Close it first, or give this one another --data-dir.");
        }
        catch (IOException problem) when (LogFile.IsDiskFull(problem))
        {
            held = null;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot write to the data folder '{path}': {problem.Message}");
        }

        return new DataFolder(path, held);
    }

    /// <summary>Closes the log, then lets go of the folder. It may be called more than once.</summary>
    public void Dispose()
    {
        Log.Dispose();
        _lock?.Dispose();
    }

    // EWOULDBLOCK on Linux and macOS; a sharing or a lock violation on Windows.
    private static bool IsHeldElsewhere(IOException problem) =>
        problem.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);
}
