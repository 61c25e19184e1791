/*
 * Holds the authored physics values of one limb as plain data, which the init accessors let be set
 * only while the object is being made.
 */
namespace Redoubt.Game.Units.Ragdolls;

/// <summary>One limb of a <see cref="RagdollPreset"/>. Limits are in degrees.</summary>
public sealed class JointParams
{
    [Authored] public float Mass { get; init; }

    [Authored] public float Drag { get; init; }

    [Authored] public Vector3 Axis { get; init; }

    [Authored] public Vector3 SwingAxis { get; init; }

    [Authored] public float LowTwistLimit { get; init; }

    [Authored] public float HighTwistLimit { get; init; }

    [Authored] public float Swing1Limit { get; init; }

    [Authored] public float Swing2Limit { get; init; }
}
