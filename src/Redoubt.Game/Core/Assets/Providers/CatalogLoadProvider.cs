namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Loads shared assets. The catalog reads each file once, however many contracts name it.</summary>
public sealed class CatalogLoadProvider : AssetsProvider<CatalogLoadContract>
{
    protected override T? Provide<T>(CatalogLoadContract contract, Transform? container)
        where T : class => (contract.AssetObject ??= contract.Load(World.Current.Catalog)) as T;

    protected override void Release(CatalogLoadContract contract) => contract.AssetObject = null;
}
