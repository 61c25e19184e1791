namespace Redoubt.Game.Core.Assets;

/// <summary>A contract for instances of a template in the catalog.</summary>
public abstract class CatalogInstantiateContract : CatalogContract, IInstantiateContract
{
    [Authored] public Transform? AssetContainer { get; init; }

    public abstract bool IsPoolable { get; }

    int IInstantiateContract.Count { get => ReferencesCount; set => ReferencesCount = value; }
}

/// <summary>A contract for a template whose root is, or carries, a <typeparamref name="T"/>.</summary>
public sealed class CatalogInstantiateContract<T> : CatalogInstantiateContract, IAssetsContract<T>
    where T : class
{
    [Authored(Shorthand = true)] private ComponentReference<T> _assetReference;

    public CatalogInstantiateContract(string address) => _assetReference = new ComponentReference<T>(address);

    private CatalogInstantiateContract() => _assetReference = null!;

    public override CatalogReference CatalogReference => _assetReference;

    public override bool IsPoolable { get; } = typeof(T).IsAssignableTo(typeof(IAssetInstance));
}
