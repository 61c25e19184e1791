/*
 * Builds the state graph of a melee guard: idle, chase, fight, return, and cheer once the player
 * has lost. Victory is entered only from idle or combat, so a guard on its way home must reach its
 * post first.
 */
using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Enemies;

/// <summary>A guard who strikes intruders and then goes back to its post, or else walks a round and minds nobody.</summary>
public sealed class MeleeEnemyController : CheeringFighterController, IValidated
{
    [Authored] private bool _isPatrolling;
    [Authored] private List<Transform> _patrolPoints = [];

    /// <summary>
    /// Points are demanded only of a patroller; a guard may leave the list empty.
    /// </summary>
    public string? FindProblem() => _isPatrolling && _patrolPoints.Count == 0 ? "A patrol needs at least one point." : null;

    protected override void SetupStateMachine()
    {
        var idle = new IdleState(Unit, Transform.Forward);
        var chase = new ChasingState(Unit);
        var combat = new CombatState(Unit);
        var attack = new AttackState(Unit);
        var goHome = new ReturnState(Unit);
        var victory = new VictoryState(Unit);

        // Asking about the loss here keeps this edge and the one to victory from holding together.
        From(idle).To(chase).When(Not(PlayerLost()), HasTarget());
        From(idle).To(victory).When(PlayerLost());
        From(chase).To(combat).When(InReach());
        From(chase).To(goHome).When(Not(HasTarget()));
        From(combat).To(attack).When(HasTarget(), Facing(5), NotStriking());
        From(combat).To(victory).When(PlayerLost());
        From(combat).To(chase).When(Not(InReach()));
        From(attack).To(combat).When(Completed(attack));
        From(goHome).To(chase).When(HasTarget());
        From(goHome).To(idle).When(Completed(goHome));

        // No edge leads out of the patrol, so targets do not interrupt it. A revived patroller
        // starts from idle and so behaves as a guard.
        Start(_isPatrolling ? new PatrolState(Unit, _patrolPoints) : idle, afterRevival: idle);
    }
}
