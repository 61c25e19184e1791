/*
 * Hands the authored ItemsConfig to ItemsManager by the name of its constructor parameter, so
 * renaming that parameter means changing the string too.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Items;

/// <summary>Registers the item catalogue.</summary>
public sealed class ItemsManagerInstaller : IInstaller
{
    [Authored] private ItemsConfig _itemsConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<ItemsManager>().WithParameter("itemsConfig", _itemsConfig);
}
