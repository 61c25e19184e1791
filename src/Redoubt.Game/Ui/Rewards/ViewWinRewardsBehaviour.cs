using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Motion;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Counts up the current level's win money, so it belongs before the step that raises the level. It grants nothing.</summary>
public sealed class ViewWinRewardsBehaviour : IUiAnimationBehaviour
{
    [Authored] private Label _gloryValue = null!;

    private LevelsManager _levelsManager = null!;

    [Inject]
    public void Construct(LevelsManager levelsManager) => _levelsManager = levelsManager;

    public async Flow<bool> Play()
    {
        _ = CountUp.Start(_gloryValue, _levelsManager.GetCurrentLevelData().WinMoney, value => _gloryValue.Text = $"+{(int)value}");
        await Wait.Seconds(CountUp.Seconds);
        return true;
    }
}
