/*
 * Looks up the provider for a contract in a table keyed by each provider's declared contract type,
 * and forwards the request or revocation to it.
 */
namespace Redoubt.Game.Core.Assets.Providers;

/// <inheritdoc cref="IAssetsService"/>
public sealed class AssetsService : IAssetsService
{
    private readonly HandlerTable<IAssetsProvider> _assetsProviders = new();

    /// <summary>
    /// The table is filled only here, so a provider added to the source list later is not served.
    /// </summary>
    public AssetsService(IEnumerable<IAssetsProvider> providers)
    {
        foreach (var provider in providers)
        {
            _assetsProviders.Add(provider.AssetsContractType, provider);
        }
    }

    /// <summary>
    /// With no provider found, the caller gets a completed flow holding null, not a null flow.
    /// </summary>
    public Flow<T?> GetAsset<T>(IAssetsContract contract, Transform? container, Action<float>? progressCallback = null)
        where T : class =>
        GetAssetsProvider(contract)?.ProvideAsset<T>(contract, container, progressCallback) ?? Flow.FromResult<T?>(null);

    public void RevokeAsset(IAssetsContract contract) => GetAssetsProvider(contract)?.ReleaseAsset(contract);

    private IAssetsProvider? GetAssetsProvider(IAssetsContract contract) => _assetsProviders.Find(contract);
}
