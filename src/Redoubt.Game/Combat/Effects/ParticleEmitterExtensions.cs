using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Engine.Visuals.Particles;

namespace Redoubt.Game.Combat.Effects;

/// <summary>The ways in which combat sets particles off.</summary>
public static class ParticleEmitterExtensions
{
    /// <summary>Plays the effect from its start, and shakes the camera if its object is a source of that.</summary>
    public static void SetOff(this ParticleEmitter effect)
    {
        effect.SceneObject.SetActive(true);
        effect.Play();
        effect.GetComponent<CameraShakeSource>()?.Shake();
    }

    /// <summary>Cuts the effect loose, so that it outlasts its parent, and sets it off at a world pose. It stays there.</summary>
    public static void PlayInWorld(this ParticleEmitter? effect, Vector3 position, Quaternion rotation)
    {
        if (effect.Exists())
        {
            effect.Transform.SetParent(null, keepWorldPose: false);
            effect.Transform.SetPose(position, rotation);
            effect.SetOff();
        }
    }
}
