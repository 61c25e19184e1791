using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds with each burst of the particles on its object.</summary>
public sealed class BurstSoundCue : SoundCue
{
    protected override void HandleEnabled()
    {
        var emitter = Nearest<ParticleEmitter>();
        WhileEnabled(() => emitter.OnBurst += PlaySound, () => emitter.OnBurst -= PlaySound);
    }
}
