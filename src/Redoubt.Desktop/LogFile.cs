using System.Text;
using Redoubt.Engine.Storage;

namespace Redoubt.Desktop;

/// <summary>
/// The log in the data folder. Each line is handed to the system as it is written, so a crash loses none. Lines that find
/// the disk full go to the console, and into the file with the first line that finds room again.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const string Name = "redoubt.log";

    /// <summary>A log that has grown past this many bytes is begun afresh at the next start.</summary>
    private const int LongestKept = 1 << 20;

    private readonly string _folder;
    private readonly StringBuilder _unwritten = new();
    private FileStream? _file;

    public LogFile(string dataFolder)
    {
        _folder = dataFolder;
        try
        {
            _file = Open();

            // An old log can be writable in a folder that takes no new files, and then nothing could be saved.
            File.Create(Path.Combine(dataFolder, "probe.tmp"), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (IOException problem) when (IsDiskFull(problem))
        {
            Write(new LogEntry(LogLevel.Error, $"The data folder is full: {problem.Message}"));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot write to the data folder '{dataFolder}': {problem.Message}");
        }
    }

    public void Write(LogEntry entry)
    {
        if (_unwritten.Length < LongestKept)
        {
            _unwritten.Append($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n");
        }

        try
        {
            // A write that fails leaves the position where it was, so the next one covers what it left behind.
            (_file ??= Open()).Write(Encoding.UTF8.GetBytes(_unwritten.ToString()));
            _unwritten.Clear();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(entry);
        }
    }

    public void Dispose() => _file?.Dispose();

    // ENOSPC on Linux and macOS, ERROR_DISK_FULL on Windows.
    public static bool IsDiskFull(IOException problem) => problem.HResult is 28 or unchecked((int)0x80070070);

    private FileStream Open()
    {
        var file = DiskFileSystem.OpenForWriting(Path.Combine(_folder, Name));
        if (file.Length > LongestKept)
        {
            file.SetLength(0);
        }

        file.Seek(0, SeekOrigin.End);
        return file;
    }
}
