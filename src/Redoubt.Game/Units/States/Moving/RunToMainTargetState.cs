using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>With nobody to fight, heads for the level's objective.</summary>
public sealed class RunToMainTargetState(Fighter unit) : BaseState
{
    /// <summary>The gap within which even the widest unit can come no nearer.</summary>
    private const float Touching = 1.5f;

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

        var gap = unit.GapTo(mainTarget.MainTargetCombat);
        if (unit.Target is not null && gap < _attackRadius.Value)
        {
            Complete();
            unit.Stop();
            return;
        }

        unit.MoveTo(mainTarget.Transform.Position);

        // Allies take on only what is ahead of them: one who came to a halt sideways at the wall would stand there for ever.
        if (unit.Target is null && gap < Touching)
        {
            unit.TurnTo(mainTarget.Transform.Position);
        }
    }
}
