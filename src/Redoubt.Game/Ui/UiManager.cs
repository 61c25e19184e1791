/*
 * Keeps the list of registered containers and routes showing, finding and hiding through it. To
 * show an element, it looks up the contract for the class in UiConfig, awaits an instance from
 * AssetsManager and adds that to a container. To hide one, it sets the element's container to
 * none, and the container then drops it from its own list. Containers register when enabled and
 * unregister when disabled, so at least one must be enabled before anything can be shown by layer.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Ui;

/// <summary>
/// Shows, finds and hides elements by their exact class: <c>T</c>, unless an <c>elementType</c> is given in its place.
/// It owns neither the containers, which belong to their scene, nor the elements, which belong to their pools.
/// </summary>
public sealed class UiManager : IEntryPoint
{
    /// <summary>
    /// In order of registration, which decides the fallback container and which match a search
    /// finds first.
    /// </summary>
    private readonly List<UiContainer> _uiContainers = [];
    /// <summary>
    /// Screen classes asked for through an elementType, noted before their instance has loaded.
    /// </summary>
    private readonly HashSet<Type> _openedElements = [];
    private UiConfig _uiConfig = null!;
    private AssetsManager _assetsManager = null!;

    [Inject]
    public void Construct(UiConfig uiConfig, AssetsManager assetsManager) =>
        (_uiConfig, _assetsManager) = (uiConfig, assetsManager);

    public void Initialize()
    {
    }

    /// <summary>
    /// The test is strict: AbstractScreen itself does not count, only classes derived from it.
    /// </summary>
    public bool IsScreenType<T>() => typeof(T).IsSubclassOf(typeof(AbstractScreen));

    public void RegisterUiContainer(UiContainer? container)
    {
        // A second registration is ignored, so a container is listed once and keeps its place in
        // the order.
        if (container.Exists() && !_uiContainers.Contains(container))
        {
            _uiContainers.Add(container);
        }
    }

    public void UnregisterUiContainer(UiContainer container) => _uiContainers.Remove(container);

    /// <summary>The first container of that layer or, when the layer has none, the first of all.</summary>
    public UiContainer GetUiContainer(int layerOrder) =>
        _uiContainers.Find(container => container.LayerOrder == layerOrder)
        ?? _uiContainers.FirstOrDefault()
        ?? throw new InvalidOperationException("No UI container is registered.");

    public async Flow<T> ShowUiElement<T>(int layerOrder = UiLayers.Menu, Type? elementType = null)
        where T : UiElement
    {
        var element = await Create<T>(elementType);
        // The container is chosen after the wait, so it is the registrations at that moment that
        // count. With none left, this throws.
        GetUiContainer(layerOrder).AddElement(element);
        return element;
    }

    /// <summary>Gives none, and creates nothing, when the container is not registered.</summary>
    public async Flow<T?> ShowUiElement<T>(UiContainer? container, Type? elementType = null)
        where T : UiElement
    {
        // Checked before Create, so that no instance is taken from a pool without a place to go.
        if (container is null || !_uiContainers.Contains(container))
        {
            return null;
        }

        var element = await Create<T>(elementType);
        container.AddElement(element);
        return element;
    }

    public T? GetUiElement<T>(Type? elementType = null)
        where T : UiElement
    {
        foreach (var container in _uiContainers)
        {
            if (container.GetElement<T>(elementType) is { } element)
            {
                return element;
            }
        }

        return null;
    }

    public T? GetUiElement<T>(UiContainer container, Type? elementType = null)
        where T : UiElement => container.GetElement<T>(elementType);

    /// <summary>
    /// A screen class noted in _openedElements counts even while it is loading; anything else
    /// counts only once a container holds it.
    /// </summary>
    public bool ContainsUiElement<T>()
        where T : UiElement => (IsScreenType<T>() && _openedElements.Contains(typeof(T))) || GetUiElement<T>() is not null;

    public bool ContainsUiElement<T>(UiContainer container, Type? elementType = null)
        where T : UiElement => container.ContainsElement<T>(elementType);

    public void HideUiElement(UiElement? element)
    {
        // An element that is none or gone is passed over, so callers may hand in a field that is
        // not set, as SwapButtonScreen does.
        if (element.Exists())
        {
            _openedElements.Remove(element.GetType());
            element.SetContainer(null);
        }
    }

    /// <summary>
    /// Walks a copy of the list, so that a container that comes or goes because of the hiding does
    /// not break the loop.
    /// </summary>
    public void HideAllUiElements() => HideAll([.. _uiContainers], elementType: null);

    /// <summary>Hides everything that is shown but the one element.</summary>
    public void HideAllUiElementsBut(UiElement kept) => HideAll([.. _uiContainers], elementType: null, kept);

    public void HideAllUiElements(UiContainer? container) => HideAllIn(container, elementType: null);

    public void HideAllUiElements<T>(Type? elementType = null)
        where T : UiElement => HideAll([.. _uiContainers], elementType ?? typeof(T));

    public void HideAllUiElements<T>(UiContainer? container, Type? elementType = null)
        where T : UiElement => HideAllIn(container, elementType ?? typeof(T));

    private void HideAllIn(UiContainer? container, Type? elementType)
    {
        // For a container that is not registered nothing happens at all, and the noted screen
        // classes stay too.
        if (container is not null && _uiContainers.Contains(container))
        {
            HideAll([container], elementType);
        }
    }

    private void HideAll(UiContainer[] containers, Type? elementType, UiElement? kept = null)
    {
        // Cleared whatever the scope of the call; screens that stay on show are still found
        // through their containers.
        _openedElements.Clear();
        foreach (var container in containers)
        {
            container.HideAllElements(elementType, kept);
        }
    }

    private async Flow<T> Create<T>(Type? elementType)
        where T : UiElement
    {
        var type = elementType ?? typeof(T);
        // Looked up before the class is noted, so that a missing contract throws without leaving
        // an entry behind.
        var contract = _uiConfig.GetUiElementContract(type)
            ?? throw new InvalidOperationException($"{_uiConfig} has no contract for {type.Name}.");
        if (elementType is not null && IsScreenType<T>())
        {
            _openedElements.Add(elementType);
        }

        return await _assetsManager.GetAsset<T>((IAssetsContract)contract)
            ?? throw new InvalidOperationException($"'{contract.CatalogReference}' gave no {type.Name}.");
    }
}
