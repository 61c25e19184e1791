using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Game.Combat.Effects;

/// <summary>Pooled particles. They show nothing until they are given their place.</summary>
public sealed class VfxVisualEffect : VisualEffect
{
    [Authored] private ParticleEmitter _vfx = null!;

    public override void InitEffect(Vector3 position)
    {
        base.InitEffect(position);
        _vfx.SetOff();
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        _vfx.Stop();
    }
}
