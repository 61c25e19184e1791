using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Game.Ui.Cases;

/// <summary>A case's confetti, for its clips to call.</summary>
public sealed class CaseVFXController : Component
{
    [Authored] private ParticleEmitter _confettiVFX = null!;

    public void PlayConfetti() => _confettiVFX.Play();

    public void StopVFX()
    {
        _confettiVFX.Stop();
        _confettiVFX.Clear();
    }
}
