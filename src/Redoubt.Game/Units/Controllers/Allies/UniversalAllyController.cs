using Redoubt.Engine.Injection;
using Redoubt.Game.Combat.Devices;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units.Conditions;
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Allies;

/// <summary>A commando who waits for a target, closes in, and takes knife or gun by the kind of enemy.</summary>
public sealed class UniversalAllyController : FighterController
{
    /// <summary>Where the rays that look for the target start.</summary>
    [Authored] private Transform _aimingTransform = null!;

    /// <summary>What those rays must find before it fights.</summary>
    [Authored] private LayerMask _environmentLayerMask;

    /// <summary>By character type: an entry that names an item means the primary weapon, an empty one the melee device.</summary>
    [Authored] private Dictionary<string, WeaponAttribute> _enemyTypeToDevice = [];

    [Authored] private Device _meleeDevice = null!;

    private AssetsManager _assetsManager = null!;
    private ItemsManager _itemsManager = null!;

    [Inject]
    public void Construct(AssetsManager assetsManager, ItemsManager itemsManager) =>
        (_assetsManager, _itemsManager) = (assetsManager, itemsManager);

    protected override void SetupStateMachine()
    {
        var weapons = new WeaponChoice(Unit, _enemyTypeToDevice, _meleeDevice, _assetsManager, _itemsManager);
        var chase = new UniversalChasingState(Unit, weapons);
        var combat = new UniversalCombatState(Unit);
        var attack = new VariableAttackState(Unit);

        From(chase).To(combat).When(InReach(), InSights());
        From(combat).To(chase).When(Either(Not(InReach()), Not(InSights())));
        From(combat).To(attack).When(HasTarget(), Facing(5), GunIsReadyOrNotStriking());
        From(attack).To(combat).When(Completed(attack));

        Start(chase);
    }

    private ObstaclesAheadCondition InSights() => new(Unit, _aimingTransform, _environmentLayerMask);
}
