using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Core.Loading;

/// <summary>
/// Loads the basic scenes at start-up, then swaps one scene set for the next behind the loading screen, which takes away
/// whatever else was shown.
/// </summary>
public sealed class LoadingManager(LoadingConfig loadingConfig, UiManager uiManager, AssetsManager assetsManager) : IEntryPoint
{

    /// <summary>Scaled seconds for which the new scenes run behind the screen, so that they have settled when it lifts.</summary>
    private const float SettlingTime = 0.5f;

    private readonly World _world = World.Current;
    private LoadingData? _loadingData;

    public event Action<LoadingData>? OnLoadingStarted;

    public event Action? OnLoadingFinished;

    /// <summary>Whether the basic scenes are in.</summary>
    public bool IsInitialized { get; private set; }

    public bool IsLoading { get; private set; }

    public void Initialize() => LoadBasics().Forget();

    /// <summary>Swaps to the set. A scene that fails is logged and ends the swap. Start no swap during another.</summary>
    public async Flow Load(LoadingData? loadingData)
    {
        if (loadingData is null)
        {
            return;
        }

        OnLoadingStarted?.Invoke(loadingData);
        IsLoading = true;
        assetsManager.RevokeQueuedContracts();
        var loadingScreen = await uiManager.ShowUiElement<LoadingScreen>(UiLayers.Loading);

        // What was shown stays under the screen as it comes up, so that no frame shows the bare field, and goes with
        // the old scenes once nothing of them shows through. The new ones show only as the screen clears.
        await Wait.Until(() => loadingScreen.Covers);
        uiManager.HideAllUiElementsBut(loadingScreen);
        try
        {
            await Swap(loadingData, loadingScreen);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            _world.Log.Exception(exception);
        }

        await Wait.Seconds(SettlingTime);
        loadingScreen.Lift();
        await Wait.Until(() => loadingScreen.IsClear);
        uiManager.HideUiElement(loadingScreen);
        IsLoading = false;
        OnLoadingFinished?.Invoke();
    }

    public async Flow Unload(LoadingData loadingData)
    {
        foreach (var parameters in loadingData.LoadingParameters.Where(scene => !scene.IsUnloadable))
        {
            await _world.Scenes.Unload(parameters.CatalogReference.Address);
        }
    }

    private async Flow LoadBasics()
    {
        foreach (var parameters in loadingConfig.BasicsLoadingData?.LoadingParameters ?? [])
        {
            await LoadScene(parameters);
        }

        IsInitialized = true;
    }

    private async Flow Swap(LoadingData loadingData, LoadingScreen loadingScreen)
    {
        if (_loadingData is not null)
        {
            await Unload(_loadingData);
        }

        _loadingData = loadingData;
        var scenes = loadingData.LoadingParameters;
        for (var i = 0; i < scenes.Count; i++)
        {
            var done = i;
            loadingScreen.SetProgress((float)done / scenes.Count);
            var scene = await StartLoading(scenes[i], share => loadingScreen.SetProgress((done + share) / scenes.Count));
            loadingScreen.SetProgress((done + 1f) / scenes.Count);
            Activate(scenes[i], scene);
        }
    }

    private async Flow LoadScene(LoadingParameters parameters) => Activate(parameters, await StartLoading(parameters));

    private Flow<Scene> StartLoading(LoadingParameters parameters, Action<float>? onProgress = null) =>
        _world.Scenes.Load(parameters.CatalogReference.Address, parameters.LoadMode, onProgress);

    private void Activate(LoadingParameters parameters, Scene scene)
    {
        if (parameters.IsActive)
        {
            _world.Scenes.Active = scene;
        }
    }
}
