using Redoubt.Engine.Injection;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Shows one by one the rewards of the last win, which were granted at the moment of victory.</summary>
public sealed class ViewLvlRewardsBehaviour : IUiAnimationBehaviour
{
    [Authored] private Transform _cardViewContext = null!;

    private UiManager _uiManager = null!;
    private CasesManager _casesManager = null!;

    [Inject]
    public void Construct(UiManager uiManager, CasesManager casesManager) =>
        (_uiManager, _casesManager) = (uiManager, casesManager);

    public async Flow<bool> Play()
    {
        foreach (var reward in _casesManager.LastWin?.Rewards ?? [])
        {
            if (await _uiManager.ShowUiElementUnder<ClaimItemView>(_cardViewContext) is { } view)
            {
                await view.UpdateClaimItem(reward);
            }
        }

        return true;
    }
}
