namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Makes and pools instances of the catalog's templates, and reports those that slip away.</summary>
public sealed class CatalogInstantiateProvider : PoolingProvider<CatalogInstantiateContract>
{
    protected override string KeyOf(CatalogInstantiateContract contract) => contract.CatalogReference.Address;

    protected override Template TemplateOf(CatalogInstantiateContract contract) =>
        World.Current.Catalog.Load<Template>(KeyOf(contract));

    protected override void HandleMissingObject() => World.Current.Log.Error("Asset is Null. Memory leak.");

    protected override void HandleUnaccountedObjects() => World.Current.Log.Error("Release asset failed.");
}
