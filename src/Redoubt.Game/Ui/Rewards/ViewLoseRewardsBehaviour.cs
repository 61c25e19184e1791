using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Motion;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Pays the current level's consolation money and counts it up.</summary>
public sealed class ViewLoseRewardsBehaviour : IUiAnimationBehaviour
{
    [Authored] private string _moneyId = null!;
    [Authored] private Label _maneyValue = null!;

    private InventoriesManager _inventoriesManager = null!;
    private LevelsManager _levelsManager = null!;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager, LevelsManager levelsManager) =>
        (_inventoriesManager, _levelsManager) = (inventoriesManager, levelsManager);

    public async Flow<bool> Play()
    {
        // Paid first: the player may quit during the count.
        var money = _levelsManager.GetCurrentLevelData().ConsoleLoseMoney;
        _inventoriesManager.AddItem(_moneyId, (int)money);
        _ = CountUp.Start(_maneyValue, money, value => _maneyValue.Text = $"{(int)value}");
        await Wait.Seconds(CountUp.Seconds);
        return true;
    }
}
