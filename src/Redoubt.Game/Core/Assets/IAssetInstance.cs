namespace Redoubt.Game.Core.Assets;

/// <summary>An instance that can go back to a pool and be used again.</summary>
public interface IAssetInstance
{
    /// <summary>Raised when the instance is done: at most once each time that it is enabled.</summary>
    event Action<IAssetInstance>? OnReleased;

    /// <summary>The key of its pool, written by the provider that made it.</summary>
    string? AssetGUID { get; set; }

    SceneObject AssetObject { get; }
}
