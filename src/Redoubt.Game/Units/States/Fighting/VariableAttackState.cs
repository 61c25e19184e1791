using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>
/// One action with whatever the unit holds: a shot or reload is completed when it begins, a strike when it ends.
/// </summary>
public sealed class VariableAttackState(Fighter unit) : ActionState(unit)
{
    protected override bool IsDoneWhenLost(IAttribute marker) => marker is AttackEffectAttribute;
}
