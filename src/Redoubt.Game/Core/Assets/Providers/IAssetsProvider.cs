namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Fulfils and revokes the contracts of one class.</summary>
public interface IAssetsProvider
{
    Type AssetsContractType { get; }

    Flow<T?> ProvideAsset<T>(IAssetsContract contract, Transform? container)
        where T : class;

    void ReleaseAsset(IAssetsContract contract);
}
