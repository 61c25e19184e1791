using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>An item's picture on a card.</summary>
public sealed class IconAttribute : SpriteAttribute;

/// <summary>An item's picture on the upgrade screen.</summary>
public sealed class BigIconAttribute : SpriteAttribute;

/// <summary>The badge of an item's sort.</summary>
public sealed class TypeIconAttribute : SpriteAttribute;
