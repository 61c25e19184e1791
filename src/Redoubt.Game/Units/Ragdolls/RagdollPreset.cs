namespace Redoubt.Game.Units.Ragdolls;

/// <summary>A designer's record of how a skeleton's joints were set up. The running game reads the joints themselves.</summary>
public sealed class RagdollPreset : Asset
{
    [Authored] public List<JointParams> JointParams { get; init; } = [];
}
