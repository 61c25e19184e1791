using System.Runtime.InteropServices;

namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>Wine on a new prefix of the test's own, ready to run the published Windows build.</summary>
internal sealed class Wine : IDisposable
{
    private readonly TemporaryFolder _prefix;

    public Wine()
    {
        Program = Find();
        Game = Path.Combine(Builds.Of("win-x64"), "Redoubt.Desktop.exe");
        _prefix = new TemporaryFolder();
        Variables =
        [
            ("WINEPREFIX", _prefix.Path),
            ("WINEDEBUG", "-all"),
            // Wine's need, not Windows': the runtime fails at start under Wine unless it may write and run the same memory.
            ("DOTNET_EnableWriteXorExecute", "0"),
            // The window tests ask SDL for X11, which a Windows build lacks: it would fall back to drawing off screen.
            ("SDL_VIDEO_DRIVER", "windows"),
        ];
        // The prefix is still being set up when wineboot returns, and its server ends only once it is.
        Tool.Run(Program, ["wineboot", "--init"], display: null, Variables);
        Server("-w");
        var user = Assert.Single(
            Directory.GetDirectories(Path.Combine(_prefix.Path, "drive_c", "users")), folder => !folder.EndsWith("Public"));
        DataFolder = Path.Combine(user, "AppData", "Local", "Redoubt");
    }

    public string Program { get; }

    public string Game { get; }

    /// <summary>Where Windows keeps the records, as <c>%LOCALAPPDATA%\Redoubt</c>.</summary>
    public string DataFolder { get; }

    public (string Name, string Value)[] Variables { get; }

    public void Dispose()
    {
        // The prefix's server and services outlive the game, and would keep writing to the folder.
        Server("-k");
        _prefix.Dispose();
    }

    private void Server(string order)
    {
        using var server = Tool.Start(Path.Combine(Path.GetDirectoryName(Program)!, "wineserver"), [order], null, Variables);
        Assert.True(server.WaitForExit(Tool.Patience), $"Wine's server did not end on {order}.");
    }

    // Debian's wine64 package puts it beside its server, off the path.
    private static string Find()
    {
        string[] paths = [.. (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'), "/usr/lib/wine"];
        foreach (var path in paths)
        {
            foreach (var name in (string[])["wine64", "wine"])
            {
                if (Path.Combine(path, name) is var program && File.Exists(program))
                {
                    return program;
                }
            }
        }

        var isInstallable = OperatingSystem.IsLinux() && RuntimeInformation.OSArchitecture == Architecture.X64
            && File.Exists("/usr/bin/apt-get");
        Assert.SkipUnless(isInstallable, "Wine is not installed, and scripts/test installs it only on Debian for x86-64.");
        Assert.Fail("Wine is missing, though scripts/test installs it.");
        return "";
    }
}
