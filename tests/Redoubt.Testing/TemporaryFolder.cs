namespace Redoubt.Testing;

/// <summary>An empty folder that is deleted with everything in it when the test is over.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("redoubt-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
