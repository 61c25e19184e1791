namespace Redoubt.Game.Core.Assets;

/// <summary>The address of a template whose root carries a <typeparamref name="T"/>.</summary>
public sealed class ComponentReference<T>(string address) : CatalogReference<T>(address)
    where T : class;
