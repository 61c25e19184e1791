namespace Redoubt.Game.Progression.Cases;

/// <summary>Every case, and the rank of the rarities in them.</summary>
public sealed class CasesConfig : Asset
{
    [Authored] public LevelingCasesConfig LevelingConfig { get; init; } = new();

    [Authored] public List<CaseData> CaseDatas { get; init; } = [];

    /// <summary>Rarity ids, from the lowest to the best.</summary>
    [Authored] public List<string> OrderedRarity { get; init; } = [];
}
