using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Progression.Rarities;

namespace Redoubt.Game.Progression.Rewards.Generators;

/// <summary>A number of draws from entries that are keyed by their weight.</summary>
public abstract class WeightedRewardDatas<TEntry> : RewardDatas
{
    [Authored] public int AvailableDropsCount { get; init; } = 1;

    [Authored] public OrderedDictionary<int, TEntry> RewardDatas { get; init; } = [];

    public override List<IReward> GetRewards(RarityConfig rarityConfig)
    {
        List<IReward> rewards = [];
        for (var i = 0; i < AvailableDropsCount; i++)
        {
            // The first entry also takes the roll that equals its weight, and the last one is a roll short.
            var roll = World.Current.Random.Range(0, RewardDatas.Keys.Sum());
            foreach (var (weight, entry) in RewardDatas)
            {
                if ((roll -= weight) <= 0)
                {
                    rewards.Add(RewardFor(entry, rarityConfig));
                    break;
                }
            }
        }

        return rewards;
    }

    protected abstract ItemReward RewardFor(TEntry entry, RarityConfig rarityConfig);
}
