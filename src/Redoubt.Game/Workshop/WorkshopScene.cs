using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Ui;

namespace Redoubt.Game.Workshop;

/// <summary>The way into the workshop, for tests and tools. It writes to the saved profile, so no menu leads there.</summary>
public static class WorkshopScene
{
    public const string Address = "scenes/workshop";

    /// <summary>Swaps the level that is loaded, and its menu, for the workshop.</summary>
    public static Flow Open(IResolver services)
    {
        services.Resolve<UiManager>().HideAllUiElements();
        var scene = new LoadingParameters { CatalogReference = new CatalogReference<SceneAsset>(Address), IsActive = true };
        return services.Resolve<LoadingManager>().Load(new LoadingData { LoadingParameters = [scene] });
    }
}
