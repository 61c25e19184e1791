using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Quests;

/// <summary>The definition of a quest: its id, its two conditions and its reward.</summary>
public sealed class QuestData : ClassEqualAssetData;
