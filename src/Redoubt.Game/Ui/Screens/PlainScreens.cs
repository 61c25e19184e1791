namespace Redoubt.Game.Ui.Screens;

/// <summary>The player's deck and the offers.</summary>
public sealed class CardsScreen : AbstractScreen;

/// <summary>The bar that shows the player's money.</summary>
public sealed class CurrencyScreen : AbstractScreen;

/// <summary>A surface for on-screen controls.</summary>
public sealed class InputScreen : AbstractScreen;
