using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Motion;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Counts up the current level's win money, so it belongs before the level is raised. It grants nothing.</summary>
public sealed class ViewWinRewardsBehaviour : IUiAnimationBehaviour
{
    [Authored] private Label _gloryValue = null!;

    private LevelsManager _levelsManager = null!;

    [Inject]
    public void Construct(LevelsManager levelsManager) => _levelsManager = levelsManager;

    public async Flow<bool> Play()
    {
        var money = _levelsManager.GetCurrentLevelData().WinMoney;
        _ = CountUp.Start(_gloryValue, money, value => _gloryValue.Text = $"+{(int)value}");
        await Wait.Seconds(CountUp.Seconds);
        return true;
    }
}
