using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets.Providers;

namespace Redoubt.Game.Core.Assets;

/// <summary>The one way in which the game creates and loads content while it runs.</summary>
public sealed class AssetsManager
{
    private readonly List<IAssetsContract> _assetsToRevoke = [];
    private IAssetsService _assetsService = null!;

    [Inject]
    public void Construct(IAssetsService assetsService) => _assetsService = assetsService;

    /// <summary>A new or reused instance, or a loaded asset; none when no provider serves the contract.</summary>
    public Flow<T?> GetAsset<T>(IAssetsContract<T> contract, Transform? container = null)
        where T : class => _assetsService.GetAsset<T>(contract, container);

    /// <summary>The same, for a caller that knows better than the contract's type what it will get.</summary>
    public Flow<T?> GetAsset<T>(IAssetsContract contract, Transform? container = null)
        where T : class => _assetsService.GetAsset<T>(contract, container);

    /// <summary>Destroys the contract's idle instances now, and the others as they are released.</summary>
    public void RevokeAsset(IAssetsContract contract) => _assetsService.RevokeAsset(contract);

    /// <summary>Has the contract revoked when the scenes next change.</summary>
    public void EnqueueContract(IAssetsContract contract)
    {
        if (!_assetsToRevoke.Contains(contract))
        {
            _assetsToRevoke.Add(contract);
        }
    }

    public void RevokeQueuedContracts()
    {
        // By index: a destroyed instance may queue another contract on its way out.
        for (var i = 0; i < _assetsToRevoke.Count; i++)
        {
            _assetsService.RevokeAsset(_assetsToRevoke[i]);
        }

        _assetsToRevoke.Clear();
    }
}
