namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Hands each contract to the provider that serves its class.</summary>
public interface IAssetsService
{
    Flow<T?> GetAsset<T>(IAssetsContract contract, Transform? container)
        where T : class;

    void RevokeAsset(IAssetsContract contract);
}
