using System.Collections.Concurrent;

namespace Redoubt.Engine.Storage;

/// <summary>One data folder, held in memory. Files go by their names alone, so any world can take it over.</summary>
public sealed class MemoryDisk : IFileSystem
{
    private ConcurrentDictionary<string, byte[]> _files = [];

    /// <summary>What a crash at this moment would leave.</summary>
    public MemoryDisk Copy() => new() { _files = new(_files) };

    public bool Exists(string path) => _files.ContainsKey(Path.GetFileName(path));

    public byte[] Read(string path) => _files[Path.GetFileName(path)];

    public void Write(string path, byte[] bytes) => _files[Path.GetFileName(path)] = bytes;

    public void Append(string path, byte[] bytes) => Write(path, Exists(path) ? [.. Read(path), .. bytes] : bytes);

    public void Move(string source, string destination, bool overwrite)
    {
        Write(destination, Read(source));
        Delete(source);
    }

    public void Delete(string path) => _files.Remove(Path.GetFileName(path), out _);
}
