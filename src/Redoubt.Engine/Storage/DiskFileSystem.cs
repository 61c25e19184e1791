namespace Redoubt.Engine.Storage;

/// <summary>The real disk.</summary>
public sealed class DiskFileSystem : IFileSystem
{
    public bool Exists(string path)
    {
        try
        {
            File.GetAttributes(path);
            return true;
        }
        catch (Exception absent) when (absent is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }

    /// <summary>A device has no length, so it reads as nothing rather than for ever.</summary>
    public byte[] Read(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.ReadAllBytes(path);
        }

        using var file = new FileStream(UnixFile.OpenWithoutWaiting(Path.GetFullPath(path)), FileAccess.Read, bufferSize: 0);
        if (File.GetAttributes(file.SafeFileHandle).HasFlag(FileAttributes.Directory))
        {
            throw NotAFile(path, "a folder");
        }

        // Pipes, sockets and terminals alone cannot seek.
        if (!file.CanSeek)
        {
            throw NotAFile(path, "a pipe");
        }

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    public void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Append(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read | FileShare.Delete);
        var end = RandomAccess.GetLength(file);
        try
        {
            RandomAccess.Write(file, bytes, end);
        }
        catch (IOException)
        {
            // A full disk takes what fits, and that stump would spoil the next line as well. A file that held nothing,
            // most likely made just now, would stay behind empty.
            RandomAccess.SetLength(file, end);
            if (end == 0)
            {
                File.Delete(path);
            }

            throw;
        }
    }

    public void Move(string source, string destination, bool overwrite) => File.Move(source, destination, overwrite);

    public void Delete(string path) => File.Delete(path);

    private static IOException NotAFile(string path, string what) => new($"'{path}' is {what}, not a file.");
}
