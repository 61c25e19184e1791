namespace Redoubt.Game.Core.Loading;

/// <summary>Configuration of the loading manager.</summary>
public sealed class LoadingConfig : Asset
{
    /// <summary>The scenes that are loaded once and stay under every level.</summary>
    [Authored] public LoadingData? BasicsLoadingData { get; init; }

    [Authored] public LoadingData? InitialLoadingData { get; init; }
}
