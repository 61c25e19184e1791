namespace Redoubt.Engine.Authoring;

/// <summary>Content that exists once per world and is shared by everything that refers to it.</summary>
public abstract class Asset
{
    /// <summary>The path under the content folder, without its extension; empty for an asset that was written inline.</summary>
    public string Address { get; internal set; } = "";

    public override string ToString() => Address.Length > 0 ? Address : GetType().Name;
}
