/*
 * Fills the transition table of a guard that idles, chases, fights, shoots and walks home. The
 * base class calls SetupStateMachine once per enable, when the unit holds a device, and ticks the
 * machine from then on.
 */
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Enemies;

/// <summary>A guard whose stance follows the weapon it was given. It keeps that weapon.</summary>
public sealed class UniversalEnemyController : FighterController
{
    protected override void SetupStateMachine()
    {
        var idle = new IdleState(Unit, Transform.Forward);
        var chase = new ChasingState(Unit);
        var combat = new UniversalCombatState(Unit);
        var shoot = new ShootingState(Unit);
        var goHome = new ReturnState(Unit);

        From(idle).To(chase).When(HasTarget());
        From(chase).To(combat).When(Completed(chase), InReach());
        From(chase).To(goHome).When(Not(HasTarget()));
        // Stands before the shooting row because the first row that holds wins: a loaded gun does
        // not keep the unit from chasing a target out of reach.
        From(combat).To(chase).When(Not(InReach()));
        From(combat).To(shoot).When(HasTarget(), Facing(5), GunIsReady());
        From(shoot).To(combat).When(Completed(shoot));
        From(goHome).To(chase).When(HasTarget());
        From(goHome).To(idle).When(Completed(goHome));

        Start(idle);
    }
}
