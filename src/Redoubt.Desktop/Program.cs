using System.CommandLine;
using Redoubt.Desktop;
using Redoubt.Desktop.Windowing;

var dataFolder = new Option<string>("--data-dir") { HelpName = "DIR", Description = "Where saves and the log are kept" };
var window = new Option<PixelSize?>("--window")
{
    HelpName = "WxH",
    Description = $"The size of the window, as in 540x960, and at least {GameWindow.Smallest.Width}x{GameWindow.Smallest.Height}",
    CustomParser = argument =>
    {
        var size = PixelSize.Parse(argument);
        if (size is { } wanted && (wanted.Width < GameWindow.Smallest.Width || wanted.Height < GameWindow.Smallest.Height))
        {
            argument.AddError($"A window of {wanted.Width}x{wanted.Height} is too small to read: it must be at least "
                + $"{GameWindow.Smallest.Width}x{GameWindow.Smallest.Height}.");
        }

        return size;
    },
};
var seed = new Option<int?>("--seed") { HelpName = "N", Description = "The same seed deals the same luck" };
var content = new Option<string>("--content") { HelpName = "DIR", Description = "Content to play in place of the game's own" };

var userFolder = Environment.GetFolderPath(
    Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

var command = new RootCommand("Redoubt: take the enemy's stronghold with toy soldiers.") { dataFolder, window, seed, content };
command.SetAction(arguments => DesktopGame.Run(new LaunchOptions(
    arguments.GetValue(dataFolder) ?? Path.Combine(userFolder, "Redoubt"),
    arguments.GetValue(content) is { } folder ? ContentFolder.Check(folder) : ContentFolder.Find(),
    arguments.GetValue(window),
    arguments.GetValue(seed) ?? Random.Shared.Next())));

var parsed = command.Parse(args);
if (parsed.Errors is [var error, ..])
{
    Console.Error.WriteLine($"redoubt: {error.Message} See --help.");
    return 2;
}

try
{
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception problem) when (problem is LaunchException or ContentException)
{
    Console.Error.WriteLine($"redoubt: {problem.Message}");
    return 1;
}
