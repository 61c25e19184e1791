using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>The target is within the reach of the device that the unit held when the condition was made.</summary>
public sealed class ReachedTargetCondition(Fighter unit) : ICondition
{
    private readonly float _attackRadius = unit.AttackRadius.Value;

    public bool Check() => unit.Target is { } target && unit.GapTo(target) < _attackRadius;
}
