using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>A card's upgrade table, by level. An item is a unit card exactly when its definition has one.</summary>
public sealed class CardsUpgradableInfosAttribute : IdentityAttribute
{
    [Authored] public Dictionary<int, CardUpgradableInfo> UpgradableInfos { get; set; } = [];

    public override void SetInstance(IAttribute? other)
    {
        if (other is CardsUpgradableInfosAttribute source)
        {
            UpgradableInfos = new(source.UpgradableInfos);
            RaiseChanged();
        }
    }
}
