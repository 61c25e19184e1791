using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Combat.Projectiles;

/// <summary>Carries a grenade along an arc to the point it was thrown at, and there leaves it to fall.</summary>
public sealed class GrenadeMovementDirectionHandler : AttributeHandler
{
    private const float DropSpeed = 2;

    [Authored] private RigidBody _rigidbody = null!;

    /// <summary>Height above the straight line, over progress 0 to 1. It must end on 0, or the grenade never arrives.</summary>
    [Authored] private Curve _yOffset = null!;

    /// <summary>Turned along the path.</summary>
    [Authored] private SceneObject _view = null!;

    protected override void HandleEnabled() => this.WhenEffectAdded<InitializedEffectAttribute>(Attributable, Throw);

    private void Throw()
    {
        StopRoutine(nameof(CurvedMove));
        StartRoutine(CurvedMove(), nameof(CurvedMove));
    }

    private IEnumerator<Wait> CurvedMove()
    {
        _rigidbody.IsKinematic = true;
        var start = Attributable.RequireAttribute<VariablesTag, StartPositionAttribute>().Value;
        var end = Attributable.RequireAttribute<VariablesTag, EndPositionAttribute>().Value;
        var speed = Attributable.RequireAttribute<CharacteristicsTag, MovementSpeedAttribute>();
        var last = start;
        for (var t = 0f; !_rigidbody.Position.IsNear(end);)
        {
            var next = Vectors.Lerp(start, end, t) + (Vector3.UnitY * _yOffset.Evaluate(t));
            t += Clock.DeltaTime * speed.Value;
            if (_view.IsActive)
            {
                _view.Transform.LookAlong(next - last);
            }

            _rigidbody.MoveTo(next);
            last = next;
            yield return Wait.NextFrame();
        }

        _rigidbody.IsKinematic = false;
        _rigidbody.AddVelocity(-DropSpeed * _rigidbody.Transform.Up);
    }
}
