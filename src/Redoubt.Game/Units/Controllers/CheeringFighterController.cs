using Redoubt.Engine.Injection;
using Redoubt.Game.Battle;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Units.Conditions;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Controllers;

/// <summary>The controller of a unit that follows how the level goes, so that it can cheer when its side has won.</summary>
public abstract class CheeringFighterController : FighterController
{
    private const string LevelControllerId = LevelController.DataId;

    private LevelController? _levelController;

    protected override bool IsReady => base.IsReady && _levelController is not null;

    [Inject]
    public void Construct(DataManager dataManager) => _levelController = dataManager.GetData<LevelController>(LevelControllerId);

    protected ICondition MainTargetFell() => new MainTargetIsDestroyedCondition(_levelController!.MainTarget);

    protected ICondition PlayerLost() => new LooseGameCondition(_levelController!);
}
