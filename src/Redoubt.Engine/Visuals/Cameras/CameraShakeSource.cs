namespace Redoubt.Engine.Visuals.Cameras;

/// <summary>Shakes every rigged camera. A shake runs its course even if its source is switched off.</summary>
public sealed class CameraShakeSource : Component
{
    /// <summary>The first swing, in world units.</summary>
    [Authored] public float Amplitude { get; set; } = 0.25f;

    /// <summary>Real seconds until the shake has died away.</summary>
    [Authored] public float Duration { get; set; } = 0.35f;

    [Authored] public bool ShakeOnEnable { get; set; }

    public void Shake() => Shake(1);

    public void Shake(float strength)
    {
        foreach (var rig in World.Visuals.Rigs)
        {
            rig.Shake(Amplitude * strength, Duration);
        }
    }

    protected override void HandleEnabled()
    {
        if (ShakeOnEnable)
        {
            Shake();
        }
    }
}
