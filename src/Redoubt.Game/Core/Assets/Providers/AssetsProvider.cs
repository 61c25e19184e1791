namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>
/// A provider of local content, which is ready at once and so has no progress to report.
/// Contracts of other classes get nothing from it.
/// </summary>
public abstract class AssetsProvider<TContract> : IAssetsProvider
    where TContract : class, IAssetsContract
{
    public Type AssetsContractType => typeof(TContract);

    public Flow<T?> ProvideAsset<T>(IAssetsContract contract, Transform? container, Action<float>? progressCallback)
        where T : class => Flow.FromResult(contract is TContract served ? Provide<T>(served, container) : null);

    public void ReleaseAsset(IAssetsContract contract)
    {
        if (contract is TContract served)
        {
            Release(served);
        }
    }

    protected abstract T? Provide<T>(TContract contract, Transform? container)
        where T : class;

    protected abstract void Release(TContract contract);
}
