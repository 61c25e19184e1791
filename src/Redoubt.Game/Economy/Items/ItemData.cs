using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Items;

/// <summary>The definition of an item: its id, icons, prices, upgrade table and whatever else it carries.</summary>
public sealed class ItemData : AttributableAssetData;
