/*
 * Builds the state graph of a melee ally: run, chase, fight, cheer. Combat is the hub, which each
 * strike leaves and comes back to. Victory is entered only from combat and has no way out here.
 */
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Allies;

/// <summary>A foot soldier who runs at the objective and strikes whoever it meets on the way.</summary>
public sealed class MeleeAllyController : CheeringFighterController
{
    protected override void SetupStateMachine()
    {
        var run = new RunToMainTargetState(Unit);
        var chase = new ChasingState(Unit);
        var combat = new CombatState(Unit);
        var attack = new AttackState(Unit);
        var victory = new VictoryState(Unit);

        From(run).To(chase).When(HasTarget());
        From(chase).To(combat).When(InReach());
        // Once the objective has fallen this way back is shut, since there is nothing left to run
        // at.
        From(chase).To(run).When(Not(MainTargetFell()), Not(HasTarget()));
        From(combat).To(attack).When(HasTarget(), Facing(5), NotStriking());
        From(combat).To(victory).When(MainTargetFell());
        From(combat).To(chase).When(Not(InReach()));
        From(attack).To(combat).When(Completed(attack));

        Start(run);
    }
}
