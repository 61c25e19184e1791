/*
 * Plays one step of a screen's sequence: it reads the current level's money, starts the count on
 * the label and ends when the count's time is over.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Motion;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Counts up the current level's consolation money, which the defeat has paid already.</summary>
public sealed class ViewLoseRewardsBehaviour : IUiAnimationBehaviour
{
    [Authored] private Label _maneyValue = null!;

    private LevelsManager _levelsManager = null!;

    [Inject]
    public void Construct(LevelsManager levelsManager) => _levelsManager = levelsManager;

    public async Flow<bool> Play()
    {
        var money = _levelsManager.GetCurrentLevelData().ConsoleLoseMoney;
        _ = CountUp.Start(_maneyValue, money, value => _maneyValue.Text = $"{(int)value}");
        // The tween is not awaited. This wait has the same length in scaled seconds, and holds
        // back the result until the number has run up.
        await Wait.Seconds(CountUp.Seconds);
        return true;
    }
}
