using System.Text;

namespace Redoubt.Engine.Storage;

/// <summary>The UTF-8 text files of a world's data folder. A file is replaced whole, or else only ever added to.</summary>
public sealed class DataStore(string folder, IFileSystem fileSystem)
{
    private readonly List<PendingWrite> _writes = [];

    public bool Exists(string name) => fileSystem.Exists(PathOf(name));

    public string Read(string name) => Encoding.UTF8.GetString(fileSystem.Read(PathOf(name))).TrimStart('\uFEFF');

    /// <summary>
    /// Wherever this fails or the power goes, the file holds its old text or the new one. A failure takes away what it
    /// wrote beside the file.
    /// </summary>
    public void Replace(string name, string text)
    {
        var path = PathOf(name);
        var temporary = path + ".tmp";
        try
        {
            fileSystem.Write(temporary, Encoding.UTF8.GetBytes(text));
            fileSystem.Move(temporary, path, overwrite: true);
        }
        catch
        {
            Remove(temporary);
            throw;
        }
    }

    public void AppendLine(string name, string line) => fileSystem.Append(PathOf(name), Encoding.UTF8.GetBytes(line + '\n'));

    /// <summary>Replaces a file without holding up the frame. Start no other write of that file until it is done.</summary>
    public PendingWrite BeginReplace(string name, string text)
    {
        var write = new PendingWrite(() => Replace(name, text));
        _writes.RemoveAll(earlier => earlier.IsDone);
        _writes.Add(write);
        return write;
    }

    /// <summary>Blocks until every write that was begun is done.</summary>
    public void FinishWrites() => _writes.ForEach(write => write.Finish());

    /// <summary>Renames a damaged file to a name that no file has yet, and returns that name.</summary>
    public string SetAside(string name)
    {
        var kept = Enumerable.Range(1, int.MaxValue).Select(number => $"{name}.damaged-{number}").First(free => !Exists(free));
        fileSystem.Move(PathOf(name), PathOf(kept), overwrite: false);
        return kept;
    }

    private string PathOf(string name) => Path.Combine(folder, name);

    // The failure that brought this here is the one to report. A stump left even so is written over at the next try.
    private void Remove(string path)
    {
        try
        {
            fileSystem.Delete(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }
}
