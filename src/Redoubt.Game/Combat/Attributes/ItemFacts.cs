using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>A few words about the holder.</summary>
public sealed class DescriptionAttribute : TextAttribute;

/// <summary>How many of an item unlock it.</summary>
public sealed class UnlockAmountAttribute : IntAttribute;

/// <summary>The item is unlocked.</summary>
public sealed class UnlockedEffectAttribute : AbstractAttribute<UnlockedEffectAttribute>;
