/*
 * Turns and moves an agent in each late step by a direction vector, and gives the animator its
 * share of the top speed. HandleCreated looks up the four parameters that LateStep and Steer read.
 * While there is a direction, Steer sets _moveVelocity and moves the agent; without one, the share
 * only runs down, which fades the animation but moves nothing.
 */
using Redoubt.Engine.Navigation;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Units.Movement;

/// <summary>Steers an agent along the direction in its holder's parameters, as a joystick would.</summary>
public sealed class MoveDirectionAttributeHandler : AttributeHandler
{
    private const float Deceleration = 0.5f;

    [Authored] private NavigationAgent _agent = null!;
    [Authored] private AnimationsController _animationsController = null!;

    /// <summary>From the direction's length to the share of the top speed.</summary>
    [Authored] private Curve _smoothingCurve = null!;

    /// <summary>The animator float that gets that share.</summary>
    [Authored] private string _moveVelocityKey = null!;

    private MoveDirectionAttribute _direction = null!;
    private MoveSpeedAttribute _moveSpeed = null!;
    private RotationSpeedAttribute _rotationSpeed = null!;
    private RotationOffsetAttribute _rotationOffset = null!;
    private float _moveVelocity;

    public override void Deactivate()
    {
        // LateStep stops writing once the handler is inactive, so the animator would otherwise
        // keep the last share.
        _animationsController.SetValue(_moveVelocityKey, 0f);
        base.Deactivate();
    }

    protected override void HandleCreated()
    {
        _direction = Attributable.RequireAttribute<ParametersTag, MoveDirectionAttribute>();
        _moveSpeed = Attributable.RequireAttribute<ParametersTag, MoveSpeedAttribute>();
        _rotationSpeed = Attributable.RequireAttribute<ParametersTag, RotationSpeedAttribute>();
        _rotationOffset = Attributable.RequireAttribute<ParametersTag, RotationOffsetAttribute>();
    }

    protected override void LateStep()
    {
        if (!IsActive)
        {
            return;
        }

        if (_direction.Value != Vector3.Zero)
        {
            Steer(_direction.Value, Clock.DeltaTime);
        }
        else
        {
            // With a move speed of 4 and a frame of 0.02 seconds the share loses 0.5 * 4 * 0.02 =
            // 0.04, so a full share of 1 fades in about half a second.
            _moveVelocity = _moveVelocity > 0 ? _moveVelocity - (Deceleration * _moveSpeed.Value * Clock.DeltaTime) : 0;
        }

        _animationsController.SetValue(_moveVelocityKey, _moveVelocity);
    }

    private void Steer(Vector3 direction, float seconds)
    {
        var body = _agent.Transform;
        var wanted = Rotations.Look(direction) * Rotations.Euler(_rotationOffset.Value);
        // Covers a share of the angle that is left: a rotation speed of 5 over 0.02 seconds closes
        // a tenth of it, so the turn slows as it nears its end.
        body.Rotation = Rotations.Slerp(body.Rotation, wanted, _rotationSpeed.Value * seconds);
        body.EulerAngles += _rotationOffset.Value * seconds;
        _moveVelocity = _smoothingCurve.Evaluate(direction.Length());
        // Moves along the body's facing and not along the direction, so the unit walks a curve
        // while it is still turning.
        _agent.Move(body.Forward * (_moveVelocity * _moveSpeed.Value * seconds));
    }
}
