namespace Redoubt.Desktop;

/// <summary>Finds the game's content, whatever the working directory.</summary>
public static class ContentFolder
{
    private const string Name = "content";

    /// <summary>The folder beside a published game, or else that of the checkout that the game was built in.</summary>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (Path.Combine(folder.FullName, Name) is var candidate && HoldsContent(candidate))
            {
                return candidate;
            }
        }

        throw Missing(Path.Combine(AppContext.BaseDirectory, Name));
    }

    public static string Check(string folder) => HoldsContent(folder) ? folder : throw Missing(folder);

    private static bool HoldsContent(string folder) => File.Exists(Path.Combine(folder, $"{ContentLibrary.LayersAddress}.yaml"));

    private static LaunchException Missing(string folder) => new($"The game's content is missing: it is not in '{folder}'.");
}
