/*
 * Asks the assets manager for a case, handing it the Transform stored under ContainerId, then
 * starts the landing. Play finishes when the case raises OnCaseSpawned, which its clip brings
 * about.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Brings a case into the case container, and waits until it has landed.</summary>
public sealed class LevelingSpawnCaseBehaviour : IUiAnimationBehaviour
{
    [Authored(Shorthand = true)] private CatalogInstantiateContract<CaseInstance> _caseContract = null!;

    private DataManager _dataManager = null!;
    private AssetsManager _assetsManager = null!;

    [Inject]
    public void Construct(DataManager dataManager, AssetsManager assetsManager) =>
        (_dataManager, _assetsManager) = (dataManager, assetsManager);

    public async Flow<bool> Play()
    {
        // Without a case there would be no landing to wait for, so the sequence fails here with
        // the catalog reference in the message.
        var instance = await _assetsManager.GetAsset(_caseContract, _dataManager.GetData<Transform>(CaseInstance.ContainerId))
            ?? throw new InvalidOperationException($"'{_caseContract.CatalogReference}' gave no case.");
        // Set up before CaseSpawn, so that a landing reported at once is not missed.
        var spawned = Signal.Next(react => instance.OnCaseSpawned += react, react => instance.OnCaseSpawned -= react);
        instance.CaseSpawn();
        return await spawned;
    }
}
