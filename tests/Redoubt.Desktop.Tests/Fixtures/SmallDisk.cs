using System.Diagnostics;

namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>A real but tiny file system. It is mounted in a namespace of its own, which takes no privileges.</summary>
internal sealed class SmallDisk : IDisposable
{
    private readonly TemporaryFolder _mountPoint = new();
    private readonly Process _keeper;

    public SmallDisk()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The mount is that of Linux.");
        var script = $"mount -t tmpfs -o size=512k,nr_inodes=100 disk '{_mountPoint.Path}' && echo mounted && exec sleep 600";
        _keeper = Tool.Start("unshare", ["--map-root-user", "--mount", "sh", "-c", script], display: null);
        Assert.SkipWhen(_keeper.StandardOutput.ReadLine() is null, "This system lets no user mount a file system.");
    }

    public string Path => $"/proc/{_keeper.Id}/root{_mountPoint.Path}";

    private string Ballast => $"{Path}/ballast";

    /// <summary>Leaves room for no other block and, unless asked to, for no other file: an empty one still fits.</summary>
    public void Fill(bool takesEmptyFiles = false)
    {
        var files = takesEmptyFiles ? "" : "touch $(seq 100);";
        Tool.Run("sh", ["-c", $"mkdir {Ballast} && cd {Ballast} && {{ cat /dev/zero >big; {files} true; }} 2>/dev/null"]);
    }

    public void Free() => Directory.Delete(Ballast, recursive: true);

    public void Dispose()
    {
        _keeper.Kill();
        _keeper.WaitForExit();
        _keeper.Dispose();
        _mountPoint.Dispose();
    }
}
