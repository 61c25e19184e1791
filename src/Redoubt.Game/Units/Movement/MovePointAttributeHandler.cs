/*
 * Gives an agent its destination on enable and again whenever the move point changes. Move may
 * wait several frames for the navigation mesh before it sets the destination and adds the move
 * effect. LateStep reports the agent's speed to the animator and takes the effect off when the
 * agent stands still.
 */
using Redoubt.Engine.Navigation;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Units.Movement;

/// <summary>Sends an agent to the point in its holder's parameters, as soon as it stands on the navigation mesh.</summary>
public sealed class MovePointAttributeHandler : AttributeHandler
{
    private const string VelocityKey = "Velocity";

    [Authored] private NavigationAgent _agent = null!;
    [Authored] private AnimationsController _animationsController = null!;

    /// <summary>A point this near is not worth moving for.</summary>
    [Authored] private float _stopDistance;

    private MovePointAttribute? _movePoint;

    protected override void HandleEnabled()
    {
        _movePoint ??= Attributable.GetAttribute<ParametersTag, MovePointAttribute>();
        this.WhenChanged(_movePoint, _ => Move().Forget());
        Move().Forget();
    }

    protected override void LateStep()
    {
        _animationsController.SetValue(VelocityKey, _agent.Velocity.Length());
        if (_agent.Velocity == Vector3.Zero)
        {
            Attributable.RemoveEffect<MoveEffectAttribute>();
        }
    }

    private async Flow Move()
    {
        // Returning here gives no new order, so a destination set earlier stays in force.
        if (_movePoint is null || Vector3.Distance(_agent.Transform.Position, _movePoint.Value) <= _stopDistance)
        {
            return;
        }

        while (IsActive && !_agent.IsOnMesh)
        {
            await Wait.NextFrame();
        }

        // The wait also ends when the handler is deactivated, so the loop's end alone does not
        // prove that the agent may go.
        if (IsActive)
        {
            // Read after the wait, so a point that changed meanwhile is the one used.
            _agent.Destination = _movePoint.Value;
            Attributable.AddEffect<MoveEffectAttribute>();
        }
    }
}
