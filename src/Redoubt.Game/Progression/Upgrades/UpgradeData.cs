using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>The definition of an upgrade, told by its attributes.</summary>
public sealed class UpgradeData : ClassEqualAssetData;

/// <summary>The factor on an upgrade's price.</summary>
public sealed class PriceMultiplierAttribute : IntAttribute;

/// <summary>The factor on an upgrade's gains.</summary>
public sealed class StatsMultiplierAttribute : IntAttribute;
