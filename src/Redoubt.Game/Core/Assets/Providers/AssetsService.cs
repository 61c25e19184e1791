namespace Redoubt.Game.Core.Assets.Providers;

/// <inheritdoc cref="IAssetsService"/>
public sealed class AssetsService : IAssetsService
{
    private readonly OrderedDictionary<Type, IAssetsProvider> _assetsProviders = [];

    public AssetsService(IEnumerable<IAssetsProvider> providers)
    {
        foreach (var provider in providers)
        {
            _assetsProviders.Add(provider.AssetsContractType, provider);
        }
    }

    public Flow<T?> GetAsset<T>(IAssetsContract contract, Transform? container)
        where T : class => GetAssetsProvider(contract)?.ProvideAsset<T>(contract, container) ?? Flow.FromResult<T?>(null);

    public void RevokeAsset(IAssetsContract contract) => GetAssetsProvider(contract)?.ReleaseAsset(contract);

    private IAssetsProvider? GetAssetsProvider(IAssetsContract contract)
    {
        var contractClass = contract.GetType();
        if (_assetsProviders.TryGetValue(contractClass, out var known))
        {
            return known;
        }

        foreach (var (servedClass, provider) in _assetsProviders)
        {
            if (contractClass.IsSubclassOf(servedClass))
            {
                _assetsProviders.Add(contractClass, provider);
                return provider;
            }
        }

        return null;
    }
}
