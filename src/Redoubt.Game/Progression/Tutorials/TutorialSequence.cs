namespace Redoubt.Game.Progression.Tutorials;

/// <summary>One tutorial: its step ids in order.</summary>
public sealed class TutorialSequence : Asset, IValidated
{
    [Authored] public string Id { get; init; } = null!;

    [Authored] public List<string> TutorialSteps { get; init; } = [];

    /// <summary>The step after the id's first occurrence; empty after the last step, or for an id that is no step.</summary>
    public string GetNextStep(string stepId) => TutorialSteps.SkipWhile(step => step != stepId).ElementAtOrDefault(1) ?? "";

    public string? FindProblem() => TutorialSteps.Count == 0 ? "a tutorial sequence needs at least one step" : null;
}
