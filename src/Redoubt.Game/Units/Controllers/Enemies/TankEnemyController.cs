using Redoubt.Game.Units.States.Fighting;
using Redoubt.Game.Units.States.Moving;

namespace Redoubt.Game.Units.Controllers.Enemies;

/// <summary>A tank on guard. It holds its first shot for a second.</summary>
public sealed class TankEnemyController : FighterController
{
    private const float FirstShotDelay = 1;

    [Authored] private Transform _head = null!;

    /// <summary>Scaled seconds that it waits for a new target, the first time it loses one.</summary>
    [Authored] private float _switchTargetsDelay = 0.1f;

    protected override void SetupStateMachine()
    {
        var idle = new IdleState(Unit, Transform.Forward);
        var chase = new ChasingState(Unit);
        var combat = new TankCombatState(Unit, _head);
        var shoot = new ShootingState(Unit);
        var goHome = new ReturnState(Unit);

        From(idle).To(chase).When(HasTarget());
        From(chase).To(combat).When(Completed(chase), InReach());
        From(chase).To(goHome).When(Completed(chase), Not(HasTarget()), After(_switchTargetsDelay));
        From(combat).To(shoot).When(After(FirstShotDelay), HasTarget(), Facing(1, _head), GunIsReady());
        From(combat).To(chase).When(Not(InReach()));
        From(shoot).To(combat).When(Completed(shoot));
        From(goHome).To(chase).When(HasTarget());
        From(goHome).To(idle).When(Completed(goHome));

        Start(idle);
    }
}
