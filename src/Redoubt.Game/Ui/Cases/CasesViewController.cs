namespace Redoubt.Game.Ui.Cases;

/// <summary>Marks the place where cases are shown.</summary>
public sealed class CasesViewController : Component;
