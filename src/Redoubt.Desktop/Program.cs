/*
 * Reads the command line, runs the game in a data folder that it holds, and turns the outcome into
 * an exit code. Parsing comes first, and any error there returns 2 before the action runs, so no
 * folder is touched. Otherwise the action takes the folder, registers for a lost display and runs
 * the game. Exceptions from it end in one failure notice, and the folder is released last.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Redoubt.Desktop;
using Redoubt.Desktop.Windowing;

var dataFolder = new Option<string>("--data-dir")
{
    HelpName = "DIR",
    Description = "Where saves and the log are kept",
    CustomParser = OptionValue.Folder,
};
var window = new Option<PixelSize?>("--window")
{
    HelpName = "WxH",
    Description = $"The size of the window, as in 540x960, and at least {GameWindow.Smallest.Width}x{GameWindow.Smallest.Height}",
    CustomParser = argument =>
    {
        var size = PixelSize.Parse(argument);
        // Either side alone can fail: 400x960 is refused for its width, while 405x720 passes. A
        // null size skips the check.
        if (size is { } wanted && (wanted.Width < GameWindow.Smallest.Width || wanted.Height < GameWindow.Smallest.Height))
        {
            argument.AddError($"A window of {wanted.Width}x{wanted.Height} is too small to read: it must be at least "
                + $"{GameWindow.Smallest.Width}x{GameWindow.Smallest.Height}.");
        }

        return size;
    },
};
var seed = new Option<int?>("--seed")
{
    HelpName = "N",
    Description = "The same seed deals the same luck",
    CustomParser = OptionValue.Seed,
};
var content = new Option<string>("--content")
{
    HelpName = "DIR",
    Description = "Content to play in place of the game's own",
    CustomParser = OptionValue.Folder,
};

// Without DoNotVerify, a folder that does not exist yet would come back as an empty path, and the
// default would become relative to the working directory.
var userFolder = Environment.GetFolderPath(
    Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

// Declared out here so that the catch and finally below can reach it; it stays null when the
// action never runs, as with --help.
DataFolder? held = null;
var command = new RootCommand("Redoubt: take the enemy's stronghold with toy soldiers.") { dataFolder, window, seed, content };
command.SetAction(arguments =>
{
    // Nothing is written before the folder is held, so a copy that finds it taken leaves it as it was.
    held = DataFolder.Hold(arguments.GetValue(dataFolder) ?? Path.Combine(userFolder, "Redoubt"));
    // The callback is kept per thread, so it must be set on the thread that opens the window. The
    // process ends when it returns, without reaching the catch below.
    DisplayErrors.WhenLost(reason => FailureNotice.Tell(new LaunchException(reason), held, Console.Error, ErrorBox.Show));
    DesktopGame.Run(
        new LaunchOptions(
            held.Path,
            arguments.GetValue(content) is { } folder ? ContentFolder.Check(folder) : ContentFolder.Find(),
            arguments.GetValue(window),
            arguments.GetValue(seed) ?? Random.Shared.Next()),
        held.Log);
});

// False sorts before true, so errors tied to an option come ahead of those tied to the command
// itself.
var parsed = command.Parse(args);

// An option that refused what it was given says more than the words that were left over because of it.
if (parsed.Errors.OrderBy(error => error.SymbolResult is CommandResult).FirstOrDefault() is { } error)
{
    Console.Error.WriteLine($"redoubt: {error.Message} See --help.");
    return 2;
}

try
{
    // With the library's own handler off, exceptions reach the catch below.
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception problem)
{
    return FailureNotice.Tell(problem, held, Console.Error, ErrorBox.Show);
}
finally
{
    // Runs after the notice has been told, so the folder is still held while that uses it.
    held?.Dispose();
}
