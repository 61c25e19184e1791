/*
 * Builds the state graph of a ranged ally, which advances, closes in and shoots from combat. Run,
 * chase and combat each lead to victory when the objective falls, but a shot must complete and
 * return to combat first.
 */
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Allies;

/// <summary>A rifleman or grenadier who advances on the objective and stops to fire at whoever is in range.</summary>
public sealed class RangedAllyController : CheeringFighterController
{
    protected override void SetupStateMachine()
    {
        var run = new RunToMainTargetState(Unit);
        var chase = new ChasingState(Unit);
        var combat = new CombatState(Unit);
        var shoot = new ShootingState(Unit);
        var victory = new VictoryState(Unit);

        From(run).To(chase).When(HasTarget());
        From(run).To(victory).When(MainTargetFell());
        // Reach alone is not enough: the chase must also have completed.
        From(chase).To(combat).When(Completed(chase), InReach());
        From(chase).To(victory).When(MainTargetFell());
        From(chase).To(run).When(Not(MainTargetFell()), Not(HasTarget()));
        // An error of 0.2 allows about 3.8 degrees, so the unit must be turned almost straight at
        // its target.
        From(combat).To(shoot).When(HasTarget(), Facing(0.2f), GunIsReady());
        From(combat).To(run).When(Not(MainTargetFell()), Not(HasTarget()));
        From(combat).To(chase).When(Not(InReach()));
        From(combat).To(victory).When(MainTargetFell());
        From(shoot).To(combat).When(Completed(shoot));

        Start(run);
    }
}
