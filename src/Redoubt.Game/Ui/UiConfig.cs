using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Ui;

/// <summary>The template of each class of element that can be shown.</summary>
public sealed class UiConfig : Asset
{
    [Authored] private Dictionary<Type, CatalogInstantiateContract<UiElement>> _elementsContracts = [];

    public CatalogInstantiateContract<UiElement>? GetUiElementContract(Type elementType) =>
        _elementsContracts.GetValueOrDefault(elementType);
}
