using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Game.Core.Events;

/// <summary>An item was unlocked for good.</summary>
public readonly record struct UnlockItemEvent(string ItemID);

/// <summary>The upgrade screen refreshed its card.</summary>
public readonly record struct UpgradeCrewEvent;

/// <summary>A battle was won with this share of health left, from 0 to 1.</summary>
public readonly record struct GameWonEvent(float HpNormalized);

/// <summary>How long the player has played.</summary>
public readonly record struct TimeSpendEvent(int Seconds);

/// <summary>Asks for a <see cref="TimeSpendEvent"/>.</summary>
public readonly record struct TimeSpendRequestEvent;

/// <summary>A product's content was handed to the player.</summary>
[SuppressMessage("Style", "IDE1006", Justification = "The analytics event carries its field under this name.")]
public readonly record struct ReceiveInAppContentEvent(string productId);
