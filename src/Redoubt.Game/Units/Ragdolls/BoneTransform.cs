/*
 * Records a bone's local pose with Of and writes it back with ApplyTo; being relative, the pose
 * holds wherever the unit's root has moved.
 */
namespace Redoubt.Game.Units.Ragdolls;

/// <summary>A bone's pose relative to its parent.</summary>
public sealed class BoneTransform
{
    [Authored] public Vector3 Position { get; set; }

    [Authored] public Quaternion Rotation { get; set; } = Quaternion.Identity;

    public static BoneTransform Of(Transform bone) => new() { Position = bone.LocalPosition, Rotation = bone.LocalRotation };

    public void ApplyTo(Transform bone) => bone.SetLocalPose(Position, Rotation);
}
