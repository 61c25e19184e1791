using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Rewards;

namespace Redoubt.Game.Progression.Cases;

/// <summary>A box of cards. Its attributes give its id and the number of cards in it.</summary>
public sealed class CaseData : AttributableAssetData
{
    /// <summary>One for each rarity that the case can give.</summary>
    [Authored] public List<CaseDropData> DropDatas { get; init; } = [];

    /// <summary>Fixed contents, by the number of earlier openings.</summary>
    [Authored] public Dictionary<int, List<IReward>> OpenedCountSpecificReward { get; init; } = [];

    /// <summary>Every how many openings the best rarity is certain; 0 for never.</summary>
    [Authored] public int GuaranteedBestRarityFrequency { get; init; }

    public bool IsGuaranteed(int earlierOpenings) =>
        GuaranteedBestRarityFrequency != 0 && earlierOpenings > 0 && earlierOpenings % GuaranteedBestRarityFrequency == 0;
}

/// <summary>How many cards one opening hands out.</summary>
public sealed class RequiredCardsAmountAttribute : IntAttribute;
