using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.States.Fighting;

/// <summary>One melee strike, completed as soon as the blow begins.</summary>
public sealed class AttackState(Fighter unit) : ActionState(unit)
{
    protected override bool IsDoneWhenGained(IAttribute marker) => marker is AttackEffectAttribute;
}
