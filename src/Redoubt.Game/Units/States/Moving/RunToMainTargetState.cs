using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>With nobody to fight, heads for the level's objective.</summary>
public sealed class RunToMainTargetState(Fighter unit) : BaseState
{
    private readonly LevelMainTargetAttribute _mainTarget =
        unit.Holder.RequireAttribute<VariablesTag, LevelMainTargetAttribute>();
    private readonly AttackRadiusAttribute _attackRadius = unit.AttackRadius;

    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        unit.BlendLayer(UnitLayers.Combat, 0);
    }

    public override void Tick()
    {
        unit.BlendLayer(UnitLayers.Combat, 0);
        if (_mainTarget.Value.OrNone() is not { } mainTarget)
        {
            return;
        }

        if (unit.Target is not null && unit.GapTo(mainTarget.MainTargetCombat) < _attackRadius.Value)
        {
            Complete();
            unit.Stop();
        }
        else
        {
            unit.MoveTo(mainTarget.Transform.Position);
        }
    }
}
