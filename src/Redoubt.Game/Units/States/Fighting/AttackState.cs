using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>One melee strike, completed as soon as the blow begins.</summary>
public sealed class AttackState(Fighter unit) : ActionState(unit)
{
    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        Begin();
    }

    protected override bool IsDoneWhenGained(IAttribute marker) => marker is AttackEffectAttribute;
}
