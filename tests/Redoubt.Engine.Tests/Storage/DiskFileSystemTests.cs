/*
 * Runs the disk file system against a real temporary folder: plain reading, writing and appending,
 * and paths where a folder or a pipe stands in place of the file. Every test gets its own folder
 * and the same file path in it, where nothing exists until the test puts something there. The
 * calls on folders and pipes run on a thread of their own, so that one that blocks fails the test
 * rather than stopping the run.
 */
using System.Diagnostics;
using Redoubt.Engine.Storage;

namespace Redoubt.Engine.Tests.Storage;

public sealed class DiskFileSystemTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly DiskFileSystem _disk = new();
    private readonly string _record;

    public DiskFileSystemTests() => _record = Path.Combine(_folder.Path, "Levels.database");


    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_file_is_absent_only_where_nothing_is()
    {
        Assert.False(_disk.Exists(_record));
        Assert.False(_disk.Exists(Path.Combine(_folder.Path, "no folder", "Levels.database")));
        Assert.Throws<FileNotFoundException>(() => _disk.Read(_record));

        File.WriteAllText(_record, "[10,10,9]");

        Assert.True(_disk.Exists(_record));
        Assert.Equal("[10,10,9]"u8.ToArray(), _disk.Read(_record));
    }

    [Theory]
    [InlineData("folder", "read")]
    [InlineData("folder", "write")]
    [InlineData("folder", "append")]
    [InlineData("pipe", "read")]
    [InlineData("pipe", "write")]
    [InlineData("pipe", "append")]
    [InlineData("pipe that is read", "write")]
    public void A_folder_or_a_pipe_in_place_of_a_file_is_left_there_and_fails_at_once(string kind, string use)
    {
        Microsoft.Win32.SafeHandles.SafeFileHandle? reader = null;
        if (kind == "folder")
        {
            Directory.CreateDirectory(_record);
        }
        else
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps its pipes out of its folders.");
            using var mkfifo = Process.Start("mkfifo", [_record]);
            mkfifo.WaitForExit();
            if (kind == "pipe that is read")
            {
                // Someone reads from it, so that it opens for writing; it is refused all the same.
                reader = OperatingSystem.IsWindows() ? null : UnixFile.OpenWithoutWaiting(_record);
            }
        }

        // A plain open of a pipe would wait for a writer or a reader for ever.
        Exception? failure = null;
        // The failure is read only after Join has returned true, when the worker has finished
        // writing it. As a background thread, a stuck worker does not keep the process alive.
        var worker = new Thread(() => failure = Record.Exception(() => Use(use))) { IsBackground = true };
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(30)), $"To {use} waits.");
        // The reader has to stay open until the worker is done, or the case would become that of a
        // pipe nobody reads.
        reader?.Dispose();

        // IsType accepts no derived type, so a FileNotFoundException, which would claim that
        // nothing is there, fails here.
        Assert.IsType<IOException>(failure);
        // The folder must still be a folder, and the next line shows that a pipe was not removed
        // either.
        Assert.Equal(kind == "folder", Directory.Exists(_record));
        Assert.True(_disk.Exists(_record));
    }

    [Fact]
    public void Writing_replaces_what_a_file_held_and_appending_adds_to_it()
    {
        // The folder does not exist yet, so Write has to create it.
        _disk.Write(Path.Combine(_folder.Path, "new folder", "Levels.database"), "[10,10,9]"u8.ToArray());
        _disk.Write(_record, "[10,10,9]"u8.ToArray());
        // Shorter than the content before it: without truncation the file would read "[2,2]0,9]".
        _disk.Write(_record, "[2,2]"u8.ToArray());
        _disk.Append(_record, ",1"u8.ToArray());

        Assert.Equal("[2,2],1"u8.ToArray(), _disk.Read(_record));
        Assert.Equal("[10,10,9]"u8.ToArray(), _disk.Read(Path.Combine(_folder.Path, "new folder", "Levels.database")));
    }

    /// <summary>
    /// Results are dropped because the caller is interested only in the exception. An unknown name
    /// counts as append.
    /// </summary>
    private void Use(string use)
    {
        switch (use)
        {
            case "read":
                _disk.Read(_record);
                break;
            case "write":
                _disk.Write(_record, "[1,1,0]"u8.ToArray());
                break;
            default:
                _disk.Append(_record, "{}"u8.ToArray());
                break;
        }
    }
}
