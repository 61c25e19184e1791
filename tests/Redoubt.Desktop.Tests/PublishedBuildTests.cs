/*
 * Takes the published build for each system from Builds.Of, asks that its launcher, runtime and
 * SDL hold native code for that system, and hands the content folder to the shared check.
 */
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class PublishedBuildTests
{
    /// <summary>The game's own launcher, the runtime and SDL: what a system loads before the first frame.</summary>
    [Theory]
    [InlineData("win-x64", "Redoubt.Desktop.exe", "coreclr.dll", "SDL3.dll")]
    [InlineData("osx-arm64", "Redoubt.Desktop", "libcoreclr.dylib", "libSDL3.dylib")]
    [InlineData("osx-x64", "Redoubt.Desktop", "libcoreclr.dylib", "libSDL3.dylib")]
    [InlineData("linux-arm64", "Redoubt.Desktop", "libcoreclr.so", "libSDL3.so")]
    public void A_published_game_carries_its_content_and_native_code_built_for_its_own_system(
        string system, params string[] files)
    {
        var folder = Builds.Of(system);

        // SystemsOf gives a collection, so a file that also serves other systems still passes.
        Assert.All(files, file => Assert.Contains(system, NativeCode.SystemsOf(Path.Combine(folder, file))));
        ContentFolder.Check(Path.Combine(folder, "content"));
    }
}
