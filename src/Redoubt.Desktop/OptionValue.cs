using System.CommandLine;
using System.CommandLine.Parsing;

namespace Redoubt.Desktop;

/// <summary>Reads the values that options of the command line are given.</summary>
internal static class OptionValue
{
    public static string? Folder(ArgumentResult argument) => Text(argument, "a folder");

    public static int? Seed(ArgumentResult argument)
    {
        if (Text(argument, "a number") is not { } text)
        {
            return null;
        }

        if (int.TryParse(text, out var seed))
        {
            return seed;
        }

        argument.AddError($"'{text}' is not a seed: write a whole number from {int.MinValue} to {int.MaxValue}.");
        return null;
    }

    /// <summary>
    /// The value as it was written. An option that needs a value does not take the next option for it, which would only
    /// leave that option's own value to be misread.
    /// </summary>
    public static string? Text(ArgumentResult argument, string needed)
    {
        var text = argument.Tokens[0].Value;
        if (argument.Parent is OptionResult { Parent: CommandResult { Command: var command } } option && Names(command, text))
        {
            argument.AddError($"{option.IdentifierToken?.Value} needs {needed} before '{text}', which is another option.");
            return null;
        }

        return text;
    }

    private static bool Names(Command command, string text) =>
        command.Options.Any(option => option.Name == text || option.Aliases.Contains(text));
}
