using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Items;

/// <summary>The id of the weapon item that a device stands for.</summary>
public sealed class ItemAttribute : TextAttribute;

/// <summary>The number of passed levels at which a card unlocks.</summary>
public sealed class UnlockedLevelAttribute : IntAttribute;

/// <summary>A card's place in the order of unlocking, from 1.</summary>
public sealed class UnlockedOrderAttribute : IntAttribute;

/// <summary>A level at which something unlocks.</summary>
public sealed class UnlockLevelAttribute : IntAttribute;

/// <summary>The item can be upgraded no further, so cases pass it over.</summary>
public sealed class MaxLevelEffectAttribute : AbstractAttribute<MaxLevelEffectAttribute>;

/// <summary>The item never comes out of a case.</summary>
public sealed class RestrictedToDropAttribute : AbstractAttribute<RestrictedToDropAttribute>;

/// <summary>The total amount that an inventory component stays below.</summary>
public sealed class CapacityAttribute : IntAttribute;

/// <summary>How many attackers are engaging a unit.</summary>
public sealed class SurroundedDamageProvidesAmountAttribute : IntAttribute;
