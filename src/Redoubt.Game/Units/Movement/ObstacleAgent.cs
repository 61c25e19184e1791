using Redoubt.Engine.Navigation;

namespace Redoubt.Game.Units.Movement;

/// <summary>
/// Makes a unit an agent while it moves, and an obstacle that others plan their way round once it has stood a while.
/// </summary>
public sealed class ObstacleAgent : Component
{
    [Authored] private NavigationAgent _agent = null!;
    [Authored] private CarvingObstacle _obstacle = null!;

    /// <summary>Scaled seconds without a move or an order after which the unit is an obstacle.</summary>
    [Authored] private float _carvingTime = 0.5f;

    /// <summary>The displacement that counts as a move.</summary>
    [Authored] private float _carvingMoveThreshold = 0.1f;

    private double _lastMoveTime;
    private Vector3 _lastPosition;
    private (Vector3 Destination, long Frame)? _order;

    /// <summary>The obstacle goes at once, and the agent sets out in the next frame.</summary>
    public void SetDestination(Vector3 destination)
    {
        if (IsActiveAndEnabled)
        {
            FollowEarlierOrder();
            _obstacle.IsEnabled = false;
            NoteMove();
            _order = (destination, Clock.Frame);
        }
    }

    protected override void HandleEnabled()
    {
        _obstacle.IsEnabled = false;
        _agent.IsEnabled = false;
        _lastPosition = Transform.Position;
    }

    protected override void Step()
    {
        FollowEarlierOrder();
        if (Vector3.Distance(_lastPosition, Transform.Position) > _carvingMoveThreshold)
        {
            NoteMove();
        }

        if (Clock.Time > _lastMoveTime + _carvingTime)
        {
            _agent.IsEnabled = false;
            _obstacle.IsEnabled = true;
        }
    }

    protected override void HandleDisabled()
    {
        _agent.IsEnabled = false;
        _order = null;
    }

    private void FollowEarlierOrder()
    {
        if (_order is { } order && order.Frame < Clock.Frame)
        {
            _agent.IsEnabled = true;
            _agent.Destination = order.Destination;
            _order = null;
        }
    }

    private void NoteMove() => (_lastMoveTime, _lastPosition) = (Clock.Time, Transform.Position);
}
