using Redoubt.Engine.Physics;

namespace Redoubt.Game.Battle.Debris;

/// <summary>A structure that falls as one body, crushing what it meets, then freezes and leaves its rubble to sink.</summary>
public abstract class FallController : Component
{
    [Authored] private RigidBody _mainRigidbody = null!;

    /// <summary>Solid only while the structure falls.</summary>
    [Authored] private Collider _collider = null!;

    [Authored] private Collider _damageCollider = null!;

    /// <summary>The impulse of the push.</summary>
    [Authored] private float _force;

    /// <summary>Scaled seconds from the push to the freeze.</summary>
    [Authored] private float _fallTime;

    /// <summary>Dust, noise, and opening the way that the structure blocked.</summary>
    [Authored] private AuthoredEvent _onFall = new();

    /// <summary>The push goes along its forward axis.</summary>
    [Authored] protected Transform AddForcePoint { get; init; } = null!;

    /// <summary>The structure's own pieces.</summary>
    [Authored] protected DerbiesController DerbiesController { get; init; } = null!;

    [Authored] protected FallObjectDamageProvider DamageProvider { get; init; } = null!;

    /// <summary>Starts a fall, and ends when the structure has been frozen.</summary>
    public async Flow AddForce()
    {
        DamageProvider.SetActive();
        DerbiesController.SetActive();
        _onFall.Invoke();
        _mainRigidbody.IsKinematic = false;
        _collider.IsTrigger = false;
        Push(_mainRigidbody, AddForcePoint.Forward * _force);
        await Wait.Seconds(_fallTime);

        _mainRigidbody.IsKinematic = true;
        _collider.IsTrigger = true;
        _collider.IsEnabled = false;
        _damageCollider.IsEnabled = false;
        DerbiesController.Transform.SetParent(null);
        DerbiesController.Fade().Forget();
    }

    protected abstract void Push(RigidBody body, Vector3 impulse);
}
