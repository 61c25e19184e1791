namespace Redoubt.Game.Core.Assets;

/// <summary>A contract for a shared asset in the catalog, such as a sound.</summary>
public abstract class CatalogLoadContract : CatalogContract
{
    /// <summary>The asset, from its first request until the contract is revoked.</summary>
    public Asset? AssetObject { get; set; }

    internal abstract Asset Load(AssetCatalog catalog);
}

/// <summary>A contract for a shared <typeparamref name="T"/>.</summary>
public sealed class CatalogLoadContract<T> : CatalogLoadContract, IAssetsContract<T>
    where T : Asset
{
    [Authored(Shorthand = true)] private CatalogReference<T> _assetReference;

    public CatalogLoadContract(string address) => _assetReference = new CatalogReference<T>(address);

    private CatalogLoadContract() => _assetReference = null!;

    public override CatalogReference CatalogReference => _assetReference;

    internal override Asset Load(AssetCatalog catalog) => catalog.Load<T>(_assetReference.Address);
}
