namespace Redoubt.Engine.Storage;

/// <summary>
/// The file operations that saving needs, so that a test can fail each of them. Called from any thread. A failure is an
/// <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>.
/// </summary>
public interface IFileSystem
{
    /// <summary>
    /// Whether there is anything at the path. False only when the system says that there is no such file: a look that
    /// fails throws, since it may hide a file that holds something.
    /// </summary>
    bool Exists(string path);

    /// <summary>The whole file. It never waits on a pipe or a device, and throws where anything else is in its place.</summary>
    byte[] Read(string path);

    /// <summary>Creates or truncates the file, its folder included, and returns once the bytes are on the disk.</summary>
    void Write(string path, byte[] bytes);

    /// <summary>Adds all of the bytes or none to the end of the file, creating it and its folder if need be.</summary>
    void Append(string path, byte[] bytes);

    /// <summary>Renames a file in one step.</summary>
    void Move(string source, string destination, bool overwrite);

    /// <summary>Removes the file, if there is one.</summary>
    void Delete(string path);
}
