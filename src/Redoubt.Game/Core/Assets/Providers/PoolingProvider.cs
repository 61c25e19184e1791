namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Makes instances of templates, with one pool for each template whose contracts are poolable.</summary>
public abstract class PoolingProvider<TContract> : AssetsProvider<TContract>
    where TContract : class, IInstantiateContract
{
    private readonly Dictionary<string, InstancePool> _pools = [];
    private readonly Dictionary<TContract, List<SceneObject>> _unpooled = [];

    /// <summary>Contracts with the same key share a pool.</summary>
    protected abstract string KeyOf(TContract contract);

    protected abstract Template TemplateOf(TContract contract);

    /// <summary>An object of a revoked, unpoolable contract had been destroyed by someone else.</summary>
    protected virtual void HandleMissingObject()
    {
    }

    /// <summary>A revoked, unpoolable contract counts more objects than this provider made for it.</summary>
    protected virtual void HandleUnaccountedObjects()
    {
    }

    protected sealed override T? Provide<T>(TContract contract, Transform? container)
        where T : class
    {
        var parent = container.OrNone() ?? contract.AssetContainer;
        var pool = contract.IsPoolable ? PoolOf(contract) : null;
        return pool?.Take(parent) is { } reused ? reused as T : InstantiateAsset<T>(contract, parent, pool);
    }

    protected sealed override void Release(TContract contract)
    {
        if (contract.IsPoolable)
        {
            PoolOf(contract).Revoke(contract);
            return;
        }

        _unpooled.TryGetValue(contract, out var objects);
        foreach (var sceneObject in objects ?? [])
        {
            contract.Count--;
            if (sceneObject.Exists())
            {
                sceneObject.Destroy();
            }
            else
            {
                HandleMissingObject();
            }
        }

        // A revoke that leaves objects unaccounted for keeps the list, so that the next one walks it again.
        if (contract.Count > 0)
        {
            HandleUnaccountedObjects();
            return;
        }

        _unpooled.Remove(contract);
    }

    private T? InstantiateAsset<T>(TContract contract, Transform? parent, InstancePool? pool)
        where T : class
    {
        var sceneObject = TemplateOf(contract).Instantiate(parent);
        var product = sceneObject.GetComponent<T>() ?? sceneObject as T;
        contract.Count++;
        if (pool is not null && (product as IAssetInstance ?? sceneObject.GetComponent<IAssetInstance>()) is { } instance)
        {
            pool.Adopt(instance, contract);
        }
        else if (!_unpooled.TryAdd(contract, [sceneObject]))
        {
            _unpooled[contract].Add(sceneObject);
        }

        return product;
    }

    private InstancePool PoolOf(TContract contract)
    {
        var key = KeyOf(contract);
        return _pools.TryGetValue(key, out var pool) ? pool : _pools[key] = new InstancePool(key);
    }
}
