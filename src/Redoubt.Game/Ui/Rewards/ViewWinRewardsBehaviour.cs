/*
 * Plays one step of a screen's sequence, running the label up to the last win's money and ending
 * after the count's fixed time.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Ui.Motion;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Counts up the win money of the level last won. It grants nothing.</summary>
public sealed class ViewWinRewardsBehaviour : IUiAnimationBehaviour
{
    [Authored] private Label _gloryValue = null!;

    private CasesManager _casesManager = null!;

    [Inject]
    public void Construct(CasesManager casesManager) => _casesManager = casesManager;

    public async Flow<bool> Play()
    {
        // Without a last win the money is 0: the label reads "+0" and the step still takes its
        // full second.
        var money = _casesManager.LastWin?.Level.WinMoney ?? 0;
        _ = CountUp.Start(_gloryValue, money, value => _gloryValue.Text = $"+{(int)value}");
        await Wait.Seconds(CountUp.Seconds);
        return true;
    }
}
