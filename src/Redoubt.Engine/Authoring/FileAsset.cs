namespace Redoubt.Engine.Authoring;

/// <summary>An image, sound or font. The catalog only finds the file; whoever needs its contents reads it.</summary>
public abstract class FileAsset : Asset
{
    public string FilePath { get; internal set; } = "";
}

/// <summary>Names the extension, with its dot, of the files that a <see cref="FileAsset"/> class stands for.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFileAttribute(string extension) : Attribute
{
    public string Extension => extension;
}
