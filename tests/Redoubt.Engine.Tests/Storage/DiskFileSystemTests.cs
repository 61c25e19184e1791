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
    [InlineData("folder")]
    [InlineData("pipe")]
    public void A_folder_or_a_pipe_in_place_of_a_file_is_there_and_fails_to_read_at_once(string kind)
    {
        if (kind == "folder")
        {
            Directory.CreateDirectory(_record);
        }
        else
        {
            Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows keeps its pipes out of its folders.");
            using var mkfifo = Process.Start("mkfifo", [_record]);
            mkfifo.WaitForExit();
        }

        // A plain open of a pipe would wait for a writer for ever.
        Exception? failure = null;
        var reading = new Thread(() => failure = Record.Exception(() => _disk.Read(_record))) { IsBackground = true };
        reading.Start();
        Assert.True(reading.Join(TimeSpan.FromSeconds(30)), "The read waits.");

        Assert.True(_disk.Exists(_record));
        Assert.IsType<IOException>(failure);
    }
}
