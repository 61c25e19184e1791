namespace Redoubt.Game.Core.Startup;

/// <summary>Replaces the first scene by the one that builds the game.</summary>
public sealed class LoadInitialScene : Component
{
    [Authored] private CatalogReference<SceneAsset> _loadingScene = null!;

    protected override void HandleStarted() => World.Scenes.Load(_loadingScene.Address, SceneLoadMode.Single).Forget();
}
