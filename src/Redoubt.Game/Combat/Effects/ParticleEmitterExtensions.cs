using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Combat.Effects;

/// <summary>Plays an object's own particles so that they outlast it.</summary>
public static class ParticleEmitterExtensions
{
    /// <summary>Cuts the effect loose from its parent and starts it afresh at a world pose. It stays there until the next call.</summary>
    public static void PlayInWorld(this ParticleEmitter? effect, Vector3 position, Quaternion rotation)
    {
        if (!effect.Exists())
        {
            return;
        }

        effect.SceneObject.SetActive(false);
        effect.Transform.SetParent(null, keepWorldPose: false);
        effect.Transform.SetPose(position, rotation);
        effect.SceneObject.SetActive(true);
        effect.Play();
    }
}
