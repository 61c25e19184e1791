/*
 * Lists the tutorials in the order in which TutorialManager starts them, with the key under which
 * it saves the passed ones.
 */
namespace Redoubt.Game.Progression.Tutorials;

/// <summary>Every tutorial.</summary>
public sealed class TutorialConfig : Asset
{
    [Authored] public string TutorialDatabaseKey { get; init; } = null!;

    [Authored] public List<TutorialSequence> TutorialSequences { get; init; } = [];
}
