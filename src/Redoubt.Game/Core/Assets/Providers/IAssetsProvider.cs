namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Fulfils and revokes the contracts of one class.</summary>
public interface IAssetsProvider
{
    Type AssetsContractType { get; }

    /// <summary>The callback hears the share that is done, once for each frame that the request has to wait.</summary>
    Flow<T?> ProvideAsset<T>(IAssetsContract contract, Transform? container, Action<float>? progressCallback)
        where T : class;

    void ReleaseAsset(IAssetsContract contract);
}
