/*
 * Walks up from the folder the tests run in until one holds Redoubt.slnx, and builds paths from
 * there.
 */
namespace Redoubt.Testing;

/// <summary>Finds the checkout that the tests were built from.</summary>
public static class Repository
{
    /// <summary>
    /// Found once, when the type is initialized, so a failed search reaches the caller inside a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string Content => Path.Combine(Root, "content");

    private static string FindRoot(DirectoryInfo? folder) =>
        folder is null ? throw new DirectoryNotFoundException("The tests must run inside the repository.")
        : File.Exists(Path.Combine(folder.FullName, "Redoubt.slnx")) ? folder.FullName
        : FindRoot(folder.Parent);
}
