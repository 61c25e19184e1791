/*
 * Lists the quests that QuestsManager indexes by id, and names their save record.
 */
namespace Redoubt.Game.Progression.Quests;

/// <summary>Every quest.</summary>
public sealed class QuestsConfig : Asset
{
    [Authored] public string QuestsDatabaseKey { get; init; } = null!;

    [Authored] public List<QuestData> QuestDatas { get; init; } = [];
}
