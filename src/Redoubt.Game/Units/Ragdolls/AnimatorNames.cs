namespace Redoubt.Game.Units.Ragdolls;

/// <summary>One way of standing up.</summary>
public sealed class AnimatorNames
{
    /// <summary>The animator state that takes over after the blend.</summary>
    [Authored] public string State { get; init; } = "";

    /// <summary>The clip whose first frame the fallen body blends into.</summary>
    [Authored] public string Clip { get; init; } = "";
}
