namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>The game as <c>scripts/test</c> publishes it for each system, in a folder named for the system.</summary>
internal static class Builds
{
    public static string Of(string system)
    {
        var builds = Environment.GetEnvironmentVariable("REDOUBT_BUILDS");
        Assert.SkipWhen(
            builds is null, "Only scripts/test publishes the game for each system, and names the folder in REDOUBT_BUILDS.");
        var folder = Path.Combine(builds, system);
        Assert.True(Directory.Exists(folder), $"Nothing is published for {system} in {builds}.");
        return folder;
    }
}
