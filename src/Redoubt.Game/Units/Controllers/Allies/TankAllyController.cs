using Redoubt.Game.Units.Conditions;
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Allies;

/// <summary>A tank that drives on until it has its target in range and a clear line of fire.</summary>
public sealed class TankAllyController : FighterController
{
    [Authored] private Transform _head = null!;

    /// <summary>Where the rays that test the line of fire start.</summary>
    [Authored] private Transform _castingPoint = null!;

    /// <summary>What blocks the line of fire.</summary>
    [Authored] private LayerMask _environmentLayerMask;

    /// <summary>Scaled seconds that it waits for a new target, the first time it loses one.</summary>
    [Authored] private float _switchTargetsDelay = 0.1f;

    protected override void SetupStateMachine()
    {
        var run = new RunToMainTargetState(Unit);
        var chase = new TankChasingState(Unit, _head);
        var combat = new TankCombatState(Unit, _head);
        var shoot = new ShootingState(Unit);

        From(run).To(chase).When(HasTarget());
        From(chase).To(combat).When(InReach(), Not(Obstructed()));
        From(chase).To(run).When(Not(HasTarget()), After(_switchTargetsDelay));
        From(combat).To(shoot).When(HasTarget(), Facing(1, _head), GunIsReady());
        From(combat).To(chase).When(Either(Obstructed(), Not(InReach())));
        From(shoot).To(combat).When(Completed(shoot));

        Start(run);
    }

    private ObstaclesAheadCondition Obstructed() => new(Unit, _castingPoint, _environmentLayerMask);
}
