using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Rarities;

/// <summary>The picture behind a card's tile.</summary>
public sealed class InventoryBackgroundAttribute : SpriteAttribute;

/// <summary>The picture behind the large portrait on the upgrade screen.</summary>
public sealed class BigInventoryBackgroundAttribute : SpriteAttribute;

/// <summary>The picture of the upgrade screen's panel.</summary>
public sealed class UpgradePanelBackgroundAttribute : SpriteAttribute;

/// <summary>The picture behind a chosen card.</summary>
public sealed class ChosenBackgroundAttribute : SpriteAttribute;
