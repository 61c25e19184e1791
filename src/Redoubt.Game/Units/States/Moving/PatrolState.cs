/*
 * The destination lives in an attribute on the unit's holder, written on entry and on arrival and
 * read back each tick, while the index into the round survives an exit.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.States.Moving;

/// <summary>Walks a round of points. Entered again, it makes for the point that it was heading for.</summary>
public sealed class PatrolState : BaseState
{
    private const float ArrivalDistance = 0.01f;

    private readonly Fighter _unit;
    private readonly Transform[] _points;
    private PatrolPointAttribute _currentPoint = null!;
    private int _index;

    public PatrolState(Fighter unit, IEnumerable<Transform> points)
    {
        _unit = unit;
        _points = [.. points];
        // Without this the stage would read Running, the enum's default, before the first entry.
        Complete();
    }

    public override void Enter(IStateMachine stateMachine)
    {
        base.Enter(stateMachine);
        _currentPoint = _unit.Holder.EnsureAttribute<CharacteristicsTag, PatrolPointAttribute>();
        // An empty round throws here, since the index starts at 0.
        _currentPoint.SetValue(_points[_index].Position);
    }

    public override void Tick()
    {
        var point = _currentPoint.Value;
        if (point.IsNear(_unit.Position))
        {
            return;
        }

        if (Vector3.Distance(point, _unit.Position) > ArrivalDistance)
        {
            Stage = StateStage.Running;
            _unit.MoveTo(point);
            _unit.TurnTo(point);
        }
        else
        {
            // The machine checks transitions after this tick, so they see Completed before a later
            // walking tick restores Running. With three points the index goes 0, 1, 2, then 0.
            Complete();
            _index = (_index + 1) % _points.Length;
            _currentPoint.SetValue(_points[_index].Position);
        }
    }

    public override void Exit() => _unit.Stop();
}
