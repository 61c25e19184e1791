using System.Text;

namespace Redoubt.Desktop;

/// <summary>The log in the data folder. Each line is handed to the system as it is written, so a crash loses none.</summary>
internal sealed class LogFile : IDisposable
{
    private const string Name = "redoubt.log";

    /// <summary>A log that has grown past this many bytes is begun afresh at the next start.</summary>
    private const int LongestKept = 1 << 20;

    private readonly FileStream _file;

    public LogFile(string dataFolder)
    {
        try
        {
            var file = new FileInfo(Path.Combine(Directory.CreateDirectory(dataFolder).FullName, Name));
            var mode = file.Exists && file.Length > LongestKept ? FileMode.Create : FileMode.Append;
            _file = new FileStream(file.FullName, mode, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

            // An old log can be writable in a folder that takes no new files, and then nothing could be saved.
            File.Create(Path.Combine(dataFolder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new LaunchException($"Cannot write to the data folder '{dataFolder}': {problem.Message}");
        }
    }

    public void Write(LogEntry entry)
    {
        try
        {
            _file.Write(Encoding.UTF8.GetBytes($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}\n"));
        }
        catch (IOException)
        {
            // A full disk must not end the game.
            Console.Error.WriteLine(entry);
        }
    }

    public void Dispose() => _file.Dispose();
}
