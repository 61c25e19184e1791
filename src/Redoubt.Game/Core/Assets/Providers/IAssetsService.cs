namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Hands each contract to the provider that serves its class.</summary>
public interface IAssetsService
{
    /// <inheritdoc cref="IAssetsProvider.ProvideAsset"/>
    Flow<T?> GetAsset<T>(IAssetsContract contract, Transform? container, Action<float>? progressCallback = null)
        where T : class;

    void RevokeAsset(IAssetsContract contract);
}
