namespace Redoubt.Game.Progression.Upgrades;

/// <summary>Configuration of the upgrade manager.</summary>
public sealed class UpgradeConfig : Asset
{
    [Authored] public string UpgradeDatabaseKey { get; init; } = null!;

    /// <summary>The level of a card that was never upgraded.</summary>
    [Authored] public int StartLevel { get; init; } = 1;
}
