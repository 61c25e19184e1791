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
        RefuseAllButFiles(file, path);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Opens a file for writing, made if need be, with what it holds. What is not a file is refused at once: a pipe in its
    /// place would make a plain open wait for a reader, and none may ever come.
    /// </summary>
    public static FileStream OpenForWriting(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (OperatingSystem.IsWindows())
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, 0);
        }

        try
        {
            // Made afresh, or else there is something in the way, which is then opened without waiting.
            File.Open(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete).Dispose();
        }
        catch (IOException) when (Path.Exists(path))
        {
        }

        var file = new FileStream(UnixFile.OpenWithoutWaiting(Path.GetFullPath(path), FileAccess.Write), FileAccess.Write, 0);
        try
        {
            RefuseAllButFiles(file, path);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void Write(string path, byte[] bytes)
    {
        using var stream = OpenForWriting(path);
        stream.SetLength(0);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    public void Append(string path, byte[] bytes)
    {
        using var stream = OpenForWriting(path);
        var (file, end) = (stream.SafeFileHandle, stream.Length);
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

    private static void RefuseAllButFiles(FileStream file, string path)
    {
        if (File.GetAttributes(file.SafeFileHandle).HasFlag(FileAttributes.Directory))
        {
            throw NotAFile(path, "a folder");
        }

        // Pipes, sockets and terminals alone cannot seek.
        if (!file.CanSeek)
        {
            throw NotAFile(path, "a pipe");
        }
    }

    private static IOException NotAFile(string path, string what) => new($"'{path}' is {what}, not a file.");
}
