/*
 * Builds the state graph of a ranged guard, which leaves idle for a target, shoots from combat and
 * returns when the target is gone. Each shot completes before combat decides what comes next.
 */
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Enemies;

/// <summary>A guard who fires at intruders and then goes back to its post.</summary>
public sealed class RangedEnemyController : CheeringFighterController
{
    protected override void SetupStateMachine()
    {
        // The facing is read once, at setup, so the idle state gets the direction the guard had
        // then.
        var idle = new IdleState(Unit, Transform.Forward);
        var chase = new ChasingState(Unit);
        var combat = new CombatState(Unit);
        var shoot = new ShootingState(Unit);
        var goHome = new ReturnState(Unit);
        var victory = new VictoryState(Unit);

        From(idle).To(chase).When(Not(PlayerLost()), HasTarget());
        From(idle).To(victory).When(PlayerLost());
        From(chase).To(combat).When(Completed(chase), InReach());
        From(chase).To(goHome).When(Not(HasTarget()));
        From(combat).To(shoot).When(HasTarget(), Facing(5), GunIsReady());
        From(combat).To(victory).When(PlayerLost());
        From(combat).To(chase).When(Not(InReach()));
        From(shoot).To(combat).When(Completed(shoot));
        // A guard walking home can be drawn off again before it arrives.
        From(goHome).To(chase).When(HasTarget());
        From(goHome).To(idle).When(Completed(goHome));

        Start(idle);
    }
}
