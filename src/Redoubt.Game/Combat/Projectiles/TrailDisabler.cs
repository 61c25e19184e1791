using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Combat.Projectiles;

/// <summary>Keeps a reused projectile from drawing a streak from where it last fell to its new muzzle.</summary>
public sealed class TrailDisabler : Component
{
    [Authored] private TrailRenderer? _trailRenderer;

    /// <summary>The frame after which the trail starts, or none.</summary>
    private long? _startAfterFrame;

    public void DisableTrail()
    {
        _startAfterFrame = null;
        SetTrail(false);
    }

    /// <summary>Clears the trail now and starts it on the next frame, when the projectile has been placed.</summary>
    public void EnableTrail()
    {
        _trailRenderer?.Clear();
        _startAfterFrame = Clock.Frame;
    }

    protected override void Step()
    {
        // A projectile enabled earlier in this frame would otherwise start it at once.
        if (Clock.Frame > _startAfterFrame)
        {
            _startAfterFrame = null;
            SetTrail(true);
        }
    }

    private void SetTrail(bool isOn)
    {
        if (_trailRenderer is not null)
        {
            _trailRenderer.Emitting = isOn;
            _trailRenderer.IsEnabled = isOn;
        }
    }
}
