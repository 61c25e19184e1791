using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Combat.Projectiles;

/// <summary>Keeps a reused projectile from drawing a streak from where it last fell to its new muzzle.</summary>
public sealed class TrailDisabler : Component
{
    [Authored] private TrailRenderer? _trailRenderer;

    private bool _isStarting;

    public void DisableTrail()
    {
        _isStarting = false;
        SetTrail(false);
    }

    /// <summary>Clears the trail now and starts it on the next frame, when the projectile has been placed.</summary>
    public void EnableTrail()
    {
        _trailRenderer?.Clear();
        _isStarting = true;
    }

    protected override void Step()
    {
        if (_isStarting)
        {
            _isStarting = false;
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
