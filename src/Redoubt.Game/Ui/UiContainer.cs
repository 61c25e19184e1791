using Redoubt.Engine.Injection;

namespace Redoubt.Game.Ui;

/// <summary>One drawing layer, and the list of the elements shown on it. Lookups match the exact class.</summary>
public sealed class UiContainer : Component
{
    private readonly List<UiElement> _elements = [];
    private UiManager _uiManager = null!;

    [Authored(Shorthand = true)] public int LayerOrder { get; init; }

    [Inject]
    public void Construct(UiManager uiManager) => _uiManager = uiManager;

    public void AddElement(UiElement element)
    {
        if (_elements.Contains(element))
        {
            return;
        }

        // The change is announced first, so that it is the former container that lets go and not this one.
        element.SetContainer(this);
        element.OnContainerChanged += OnElementContainerChanged;
        _elements.Add(element);
    }

    public void RemoveElement(UiElement element)
    {
        if (_elements.Remove(element))
        {
            element.OnContainerChanged -= OnElementContainerChanged;
        }
    }

    /// <summary>Hides every element, or only those of one class, but for the one that is kept.</summary>
    public void HideAllElements(Type? elementType = null, UiElement? kept = null)
    {
        // Hiding one element may hide or move others.
        foreach (var element in _elements.ToArray())
        {
            if (element.Exists() && element != kept && _elements.Contains(element)
                && (elementType is null || element.GetType() == elementType))
            {
                element.SetContainer(null);
            }
        }
    }

    public bool ContainsElement<T>(Type? elementType = null)
        where T : UiElement => Find(elementType ?? typeof(T)) is not null;

    public T? GetElement<T>(Type? elementType = null)
        where T : UiElement => Find(elementType ?? typeof(T)) as T;

    protected override void HandleEnabled() => _uiManager.RegisterUiContainer(this);

    protected override void HandleDisabled() => _uiManager.UnregisterUiContainer(this);

    private void OnElementContainerChanged(UiElement element) => RemoveElement(element);

    private UiElement? Find(Type elementType)
    {
        foreach (var element in _elements)
        {
            if (element.GetType() == elementType && element.Exists())
            {
                return element;
            }
        }

        return null;
    }
}
