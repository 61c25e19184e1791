using Redoubt.Engine.Injection;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Raises the level, grants the rewards of the one just won, and then shows them one by one.</summary>
public sealed class ViewLvlRewardsBehaviour : IUiAnimationBehaviour
{
    [Authored] private Transform _cardViewContext = null!;

    private UiManager _uiManager = null!;
    private CasesManager _casesManager = null!;
    private LevelsManager _levelsManager = null!;
    private RewardsManager _rewardsManager = null!;

    [Inject]
    public void Construct(
        UiManager uiManager, CasesManager casesManager, LevelsManager levelsManager, RewardsManager rewardsManager) =>
        (_uiManager, _casesManager, _levelsManager, _rewardsManager) = (uiManager, casesManager, levelsManager, rewardsManager);

    public async Flow<bool> Play()
    {
        var rewards = _casesManager.GetCurrentLvlRewards().Cast<ItemReward>();

        // In one frame, so that no way of leaving the screen can come between the level and its rewards.
        _levelsManager.IncreaseLevel();
        _rewardsManager.ReceiveAll(rewards);
        foreach (var reward in rewards)
        {
            if (await _uiManager.ShowUiElementUnder<ClaimItemView>(_cardViewContext) is { } view)
            {
                await view.UpdateClaimItem(reward);
            }
        }

        return true;
    }
}
