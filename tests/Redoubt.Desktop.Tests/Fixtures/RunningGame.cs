using System.Diagnostics;
using System.Runtime.CompilerServices;
using Redoubt.Desktop.Windowing;

namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>
/// The real executable in a real window, worked with a real pointer. Points are in screen units, from the bottom left.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    public static readonly string Executable = Path.Combine(AppContext.BaseDirectory, "Redoubt.Desktop");

    /// <summary>The smallest window that the game allows.</summary>
    private static readonly object[] Screen =
        ["--window", $"{GameWindow.Smallest.Width}x{GameWindow.Smallest.Height}", "--seed", 1];

    private readonly VirtualDisplay _display;
    private readonly TemporaryFolder _folder = new();
    private readonly string _program;
    private readonly object[] _arguments;
    private readonly (string Name, string Value)[] _variables;
    private Process _process;
    private int _earlierLog;
    private bool _isWrapped;
    private string? _window;

    /// <summary>Where the game's screen is expected on the display.</summary>
    private (Vector2 Middle, float Scale) _placement;

    /// <summary>The window's top left corner on the display: a window manager's frame puts it below the title bar.</summary>
    private Vector2 _corner;

    /// <summary>Starts the game on a new data folder. A scene, if one is given, is played in place of the game's first.</summary>
    public RunningGame(string? firstScene = null, params (string Name, string Value)[] variables)
        : this(firstScene, dataFolder: null, variables)
    {
    }

    public RunningGame(SmallDisk disk)
        : this(firstScene: null, Path.Combine(disk.Path, "data"), [])
    {
    }

    private RunningGame(
        string? firstScene, string? dataFolder, (string Name, string Value)[] variables, bool hasWindowManager = false)
    {
        _display = new VirtualDisplay(hasWindowManager);
        DataFolder = dataFolder ?? Path.Combine(_folder.Path, "data");
        object[] content = firstScene is null ? [] : ["--content", ContentWith(firstScene)];
        (_program, _arguments, _variables) = (Executable, ["--data-dir", DataFolder, .. Screen, .. content], variables);
        _process = Tool.Start(_program, _arguments, _display.Name, _variables);
    }

    /// <summary>Starts the Windows build under Wine, which keeps its records where Windows would.</summary>
    public RunningGame(Wine wine)
    {
        _display = new VirtualDisplay();
        DataFolder = wine.DataFolder;
        (_program, _arguments, _variables) = (wine.Program, [wine.Game, .. Screen], wine.Variables);
        _process = Tool.Start(_program, _arguments, _display.Name, _variables);
    }

    public string DataFolder { get; }

    /// <summary>
    /// Starts the game on a new data folder, in the frame that a desktop's window manager puts round it. A scene, if one is
    /// given, is played in place of the game's first.
    /// </summary>
    public static RunningGame InFrame(string? firstScene = null) => new(firstScene, dataFolder: null, [], hasWindowManager: true);

    public string Display => _display.Name;

    /// <summary>The game's own process, which a wrapper starts as its child.</summary>
    private int GameId
    {
        get
        {
            var children = $"/proc/{_process.Id}/task/{_process.Id}/children";
            WaitUntil(() => !_isWrapped || File.ReadAllText(children).Length > 0);
            return _isWrapped ? int.Parse(File.ReadAllText(children).Split(' ')[0]) : _process.Id;
        }
    }

    /// <summary>What has been logged since the last start.</summary>
    public string Log => Read("redoubt.log")[_earlierLog..];

    private string Window
    {
        get
        {
            if (_window is null)
            {
                WaitUntil(() => Log.Length > 0);
                _window = Xdotool("search", "--sync", "--name", "^Redoubt$");
                Place(_window);
            }

            return _window;
        }
    }

    /// <summary>A file of the data folder; empty while there is none.</summary>
    public string Read(string name) =>
        Path.Combine(DataFolder, name) is var path && File.Exists(path) ? File.ReadAllText(path) : "";

    public Color ColorAt(Vector2 point)
    {
        var (x, y) = PixelOf(point);
        return _display.ColorAt(x, y);
    }

    public bool Shows(Vector2 point, string color, float tolerance = 0.05f) =>
        Vector4.Distance(ColorAt(point).ToVector(), Color.Parse(color).ToVector()) <= tolerance;

    /// <summary>Presses and releases with no time in between, so that both reach the game in one frame.</summary>
    public void Click(Vector2 point) => AtPoint(point, "mousedown", 1, "mouseup", 1);

    public void Drag(Vector2 from, Vector2 to)
    {
        Hold(from, to);
        LetGo();
    }

    /// <summary>Presses, and moves in steps to the end with the button held.</summary>
    public void Hold(Vector2 from, Vector2 to)
    {
        AtPoint(from, "mousedown", 1);
        MoveHeld(from, to);
    }

    public void MoveHeld(Vector2 from, Vector2 to)
    {
        for (var step = 1; step <= 5; step++)
        {
            AtPoint(Vector2.Lerp(from, to, step / 5f), "sleep", 0.15);
        }
    }

    /// <summary>Lets go of the button where the pointer is, if it is held.</summary>
    public void LetGo() => Xdotool("mouseup", 1);

    public void TurnWheel(Vector2 point, int notches) =>
        AtPoint(point, "click", "--repeat", Math.Abs(notches), "--delay", 30, notches > 0 ? 4 : 5);

    /// <summary>Unmaps the window, as a window manager does when it hides a window without minimizing it.</summary>
    public void Unmap() => Xdotool("windowunmap", "--sync", Window);

    /// <summary>Maps the window again, and has it back where the pointer expects it.</summary>
    public void Map()
    {
        Xdotool("windowmap", "--sync", Window);
        Place(Window);
    }

    /// <summary>Asks for a size as a player's dragging would, and expects the game to keep at least its smallest.</summary>
    public void Resize(int width, int height)
    {
        Xdotool("windowsize", "--sync", Window, width, height);
        Expect(Math.Max(width, GameWindow.Smallest.Width), Math.Max(height, GameWindow.Smallest.Height));
    }

    /// <summary>The window's size on the display, in pixels.</summary>
    public (int Width, int Height) WindowSize()
    {
        var geometry = Xdotool("getwindowgeometry", "--shell", Window);
        int Read(string key) => int.Parse(geometry.Split('\n').Single(line => line.StartsWith(key + "=")).Split('=')[1]);
        return (Read("WIDTH"), Read("HEIGHT"));
    }

    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string expression = "")
    {
        for (var clock = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
        {
            if (_process.HasExited)
            {
                Assert.Fail($"The game ended before {expression}: {_process.StandardError.ReadToEnd()}\n{Log}");
            }

            Assert.True(clock.Elapsed < Tool.Patience, $"Never true: {expression}\n{Log}");
        }
    }

    /// <summary>Tries again every second, as a player would, until the condition holds.</summary>
    public void Repeat(Action attempt, Func<bool> until, [CallerArgumentExpression(nameof(until))] string expression = "")
    {
        Stopwatch? pause = null;
        WaitUntil(IsDone, expression);

        bool IsDone()
        {
            if (pause is null || (pause.Elapsed.TotalSeconds >= 1 && !until()))
            {
                attempt();
                pause = Stopwatch.StartNew();
            }

            return until();
        }
    }

    /// <summary>Sends a signal, and fails unless the game then ends in good order, having logged no error.</summary>
    public void Quit(string signal = "TERM")
    {
        QuitDespiteErrors(signal);
        Assert.DoesNotContain("Error:", Log);
    }

    public void QuitDespiteErrors(string signal = "TERM")
    {
        Tool.Signal(GameId, signal);
        EndsInGoodOrder();
    }

    /// <summary>
    /// Closes the window with Alt+F4, as on Windows, and fails unless the game then ends in good order, having logged no error.
    /// </summary>
    public void CloseWindow()
    {
        Xdotool("windowfocus", "--sync", Window);
        Xdotool("key", "alt+F4");
        EndsInGoodOrder();
        Assert.DoesNotContain("Error:", Log);
    }

    private void EndsInGoodOrder()
    {
        Assert.True(_process.WaitForExit(Tool.Patience), "The game did not quit.");
        Assert.Equal(0, _process.ExitCode);
        Assert.EndsWith("Quit\n", Log);
    }

    /// <summary>
    /// Clicks the close button at the right end of the title bar, and fails unless the game then ends in good order, having
    /// logged no error. Only a game <see cref="InFrame"/> has one.
    /// </summary>
    public void PressCloseButton()
    {
        _ = Window;
        var button = _corner + new Vector2(_placement.Middle.X * 2, 0) - new Vector2(VirtualDisplay.TitleHeight / 2f);
        Xdotool("mousemove", (int)button.X, (int)button.Y, "click", 1);
        EndsInGoodOrder();
        Assert.DoesNotContain("Error:", Log);
    }

    /// <summary>Starts another copy on the same data folder and display, while this one runs.</summary>
    public Process StartSecondCopy() => Tool.Start(_program, _arguments, _display.Name, _variables);

    /// <summary>Stops the game where it is, or lets it go on, so that nothing it does can be mistaken for another's.</summary>
    public void Freeze(bool isFrozen) => Tool.Signal(GameId, isFrozen ? "STOP" : "CONT");

    /// <summary>Takes the display away under the game.</summary>
    public void LoseDisplay() => _display.End();

    /// <summary>Waits for the game to end on its own, and returns its exit code and its last line on standard error.</summary>
    public (int ExitCode, string Complaint) WaitForFailure()
    {
        Assert.True(_process.WaitForExit(Tool.Patience), "The game ran on.");
        return (_process.ExitCode, _process.StandardError.ReadToEnd().TrimEnd().Split('\n')[^1]);
    }

    /// <summary>Ends the game with SIGKILL.</summary>
    public void Kill()
    {
        _process.Kill(entireProcessTree: true);
        _process.WaitForExit();
    }

    /// <summary>
    /// Starts the game anew on the same data folder, once it has quit or been killed. A wrapper, if one is given, is a
    /// command that runs the game in its turn, as strace does.
    /// </summary>
    public void StartAgain(params object[] wrapper)
    {
        (_earlierLog, _window, _isWrapped) = (_earlierLog + Log.Length, null, wrapper.Length > 0);
        _process.Dispose();
        _process = wrapper is [var program, .. var arguments]
            ? Tool.Start($"{program}", [.. arguments, _program, .. _arguments], _display.Name, _variables)
            : Tool.Start(_program, _arguments, _display.Name, _variables);
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _display.Dispose();
        _folder.Dispose();
    }

    private void Place(string window)
    {
        Xdotool("windowmove", "--sync", window, 0, 0);
        var corner = Xdotool("mousemove", "--window", window, 0, 0, "getmouselocation", "--shell").Split('\n')
            .Select(line => line.Split('=')).ToDictionary(pair => pair[0], pair => int.Parse(pair[1]));
        _corner = new Vector2(corner["X"], corner["Y"]);
        Expect(GameWindow.Smallest.Width, GameWindow.Smallest.Height);
    }

    // Worked out here and not by the game's own code, or a fault in that would move the clicks along with the picture.
    private void Expect(int width, int height) =>
        _placement = (new Vector2(width, height) / 2, Math.Min(width / 1080f, height / 1920f));

    private (int X, int Y) PixelOf(Vector2 point)
    {
        _ = Window;
        var pixel = _corner + _placement.Middle + (new Vector2(point.X - 540, 960 - point.Y) * _placement.Scale);
        return ((int)pixel.X, (int)pixel.Y);
    }

    private void AtPoint(Vector2 point, params object[] commands)
    {
        var (x, y) = PixelOf(point);
        Xdotool(["mousemove", x, y, .. commands]);
    }

    private string Xdotool(params object[] arguments) => Tool.Run("xdotool", arguments, _display.Name);

    private string ContentWith(string firstScene)
    {
        var content = Path.Combine(_folder.Path, "content");
        Tool.Run("cp", ["-r", Repository.Content, content]);
        File.WriteAllText(Path.Combine(content, "scenes", "start.yaml"), firstScene);
        return content;
    }
}
