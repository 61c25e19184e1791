/*
 * Moves the rigid body on each fixed step from the direction and speed attributes, read afresh
 * every time, so a change to either takes effect in mid-flight.
 */
using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Combat.Projectiles;

/// <summary>Flies a bullet in a straight line until it is released.</summary>
public sealed class ProjectileMovementDirectionHandler : AttributeHandler
{
    [Authored] private RigidBody _rigidbody = null!;

    /// <summary>Turned to the direction of flight.</summary>
    [Authored] private Transform _view = null!;

    protected override void FixedStep()
    {
        if (!Attributable.HasEffect<InitializedEffectAttribute>())
        {
            return;
        }

        // Normalized so that only the speed sets the distance: speed 10 with bonus 5 and a step of
        // 0.02 moves the body 0.3. A missing bonus counts as 0.
        var direction = Attributable.RequireAttribute<VariablesTag, MovementDirectionAttribute>().Value.Normalized();
        var speed = Attributable.RequireAttribute<CharacteristicsTag, MovementSpeedAttribute>().Value
            + (Attributable.GetAttribute<CharacteristicsTag, BonusMovementSpeedAttribute>()?.Value ?? 0);
        _view.LookAlong(direction);
        _rigidbody.MoveTo(_rigidbody.Position + (direction * speed * Clock.FixedDeltaTime));
    }
}
