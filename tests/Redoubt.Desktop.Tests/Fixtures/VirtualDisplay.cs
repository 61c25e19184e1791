using System.Buffers.Binary;
using System.Diagnostics;

namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>An X server of the test's own, which keeps its screen in a file.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    /// <summary>The height of a window's title bar, when a window manager frames it.</summary>
    public const int TitleHeight = 24;

    /// <summary>
    /// A desktop's window manager frames each window with a title bar: its close button and Alt+F4 ask the game to close.
    /// </summary>
    private static readonly string WindowManagerSettings = $"""
        <?xml version="1.0"?>
        <JWM>
            <WindowStyle><Width>2</Width><Height>{TitleHeight}</Height><Corner>0</Corner></WindowStyle>
            <Key mask="A" key="F4">close</Key>
            <Mouse context="close" button="-1">close</Mouse>
        </JWM>
        """;

    private readonly TemporaryFolder _folder = new();
    private readonly Process _server;
    private readonly Process? _windowManager;

    public VirtualDisplay(bool hasWindowManager = false)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window tests need Xvfb.");
        _server = Tool.Start(
            "Xvfb",
            ["-displayfd", 1, "-screen", 0, "1280x1100x24", "-nocursor", "-noreset", "-fbdir", _folder.Path],
            display: null);
        Name = $":{_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd())}";
        if (hasWindowManager)
        {
            var settings = Path.Combine(_folder.Path, "jwmrc");
            File.WriteAllText(settings, WindowManagerSettings);
            _windowManager = Tool.Start("jwm", ["-f", settings], Name);
        }
    }

    public string Name { get; }

    /// <summary>
    /// Reads a pixel out of the screen's dump: a header, a colour table, then rows of blue, green, red and a spare byte.
    /// </summary>
    public Color ColorAt(int x, int y)
    {
        using var dump = File.OpenHandle(Path.Combine(_folder.Path, "Xvfb_screen0"), share: FileShare.ReadWrite);
        var (header, pixel) = (new byte[80], new byte[3]);
        RandomAccess.Read(dump, header, 0);
        var (headerSize, rowSize, tableEntries) = (Field(0), Field(12), Field(19));
        RandomAccess.Read(dump, pixel, headerSize + (tableEntries * 12) + (y * rowSize) + (x * 4));
        return new Color(pixel[2] / 255f, pixel[1] / 255f, pixel[0] / 255f);

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(index * 4));
    }

    /// <summary>Ends the server, as when a remote display goes away.</summary>
    public void End()
    {
        if (_windowManager is { HasExited: false })
        {
            _windowManager.Kill();
            _windowManager.WaitForExit();
        }

        // Asked rather than killed, so that it takes its socket away with it.
        if (!_server.HasExited)
        {
            _server.Signal("TERM");
            _server.WaitForExit();
        }
    }

    public void Dispose()
    {
        End();
        _windowManager?.Dispose();
        _server.Dispose();
        _folder.Dispose();
    }
}
