using Redoubt.Engine.Storage;

namespace Redoubt.Testing;

/// <summary>The real disk, except that a test can make its operations fail or wait.</summary>
public sealed class FaultyDisk : IFileSystem
{
    private readonly DiskFileSystem _disk = new();

    /// <summary>Asked before each operation, with its name and path, on the thread that performs it.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    public bool Exists(string path) => Fails(nameof(Exists), path) ? throw Failure() : _disk.Exists(path);

    public byte[] Read(string path) => Fails(nameof(Read), path) ? throw Failure() : _disk.Read(path);

    /// <summary>A write that fails leaves half of the bytes behind, as a full disk or a power cut would.</summary>
    public void Write(string path, byte[] bytes)
    {
        if (Fails(nameof(Write), path))
        {
            _disk.Write(path, bytes[..(bytes.Length / 2)]);
            throw Failure();
        }

        _disk.Write(path, bytes);
    }

    public void Append(string path, byte[] bytes)
    {
        if (Fails(nameof(Append), path))
        {
            throw Failure();
        }

        _disk.Append(path, bytes);
    }

    public void Move(string source, string destination, bool overwrite)
    {
        if (Fails(nameof(Move), source))
        {
            throw Failure();
        }

        _disk.Move(source, destination, overwrite);
    }

    public void Delete(string path)
    {
        if (Fails(nameof(Delete), path))
        {
            throw Failure();
        }

        _disk.Delete(path);
    }

    private static IOException Failure() => new("The disk failed.");
}
