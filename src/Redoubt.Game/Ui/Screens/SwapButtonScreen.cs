namespace Redoubt.Game.Ui.Screens;

/// <summary>The menu's bottom bar.</summary>
public sealed class SwapButtonScreen : AbstractScreen;
