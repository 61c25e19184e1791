/*
 * Opens the case as soon as the reward is received and keeps its id and contents as the status,
 * which the next Receive overwrites.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Rewards.Handlers;

namespace Redoubt.Game.Progression.Cases;

/// <summary>Opens a case, and reports what the last one held.</summary>
public sealed class CaseRewardHandler : InstantRewardHandler<CaseReward>
{
    private CasesManager _casesManager = null!;
    private CaseRewardStatus _lastStatus;

    [Inject]
    public void Construct(CasesManager casesManager) => _casesManager = casesManager;

    /// <summary>
    /// The argument is ignored, so read the status before another case is received.
    /// </summary>
    public override IRewardStatus GetRewardStatus(IReward reward) => _lastStatus;

    protected override bool Receive(CaseReward reward)
    {
        _lastStatus = new CaseRewardStatus(reward.CaseId, _casesManager.TryOpenPurchasedCase(reward.CaseId));
        // True even for an unknown case id, because the manager then grants the compensation.
        return true;
    }
}
