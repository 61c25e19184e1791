using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Rarities;

/// <summary>One rarity: its id, its cards and the pictures behind them.</summary>
public sealed class RarityData : ClassEqualAssetData;
