namespace Redoubt.Engine.Authoring;

/// <summary>An image, sound or font. The catalog only finds the file; whoever needs its contents reads it.</summary>
public abstract class FileAsset : Asset
{
    public string FilePath { get; internal set; } = "";

    /// <summary>Reads the file as far as the game needs it, so that one it cannot use is found before that need.</summary>
    /// <exception cref="ContentException">The file is not of its kind, or is cut short or spoilt.</exception>
    public abstract void Verify();
}

/// <summary>Names the extension, with its dot, of the files that a <see cref="FileAsset"/> class stands for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string extension) : Attribute
{
    public string Extension => extension;
}
