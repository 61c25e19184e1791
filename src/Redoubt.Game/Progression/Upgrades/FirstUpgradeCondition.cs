/*
 * Reads the upgrade manager's first-upgrade flag, which is saved and turns false with the first
 * successful upgrade; it is checked on initialization and after each upgrade while the condition
 * listens.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Conditions;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>Holds once the player has upgraded any card, in this run or an earlier one.</summary>
public sealed class FirstUpgradeCondition : Condition
{
    private UpgradeManager _upgradeManager = null!;

    public override bool IsSatisfying => !_upgradeManager.IsFirstUpgrade;

    [Inject]
    public void Construct(UpgradeManager upgradeManager) => _upgradeManager = upgradeManager;

    public override void Initialize()
    {
        base.Initialize();
        _upgradeManager.OnUpgraded += OnUpgradedHandler;
        // An upgrade made earlier raises no event now, so the flag is checked once here.
        CheckSatisfying();
    }

    public override Condition CopyInstance() => WithSameFlags(new FirstUpgradeCondition());

    protected override void StopListening() => _upgradeManager.OnUpgraded -= OnUpgradedHandler;

    /// <summary>
    /// The manager clears the flag before it raises the event, so the very first upgrade already
    /// satisfies the condition.
    /// </summary>
    private void OnUpgradedHandler(string itemId) => CheckSatisfying();
}
