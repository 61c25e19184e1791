using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>The one row of a card that has no levels.</summary>
public sealed class NotUpgradableCardInfoAttribute : IdentityAttribute
{
    [Authored] public CardUpgradableInfo? UpgradableInfo { get; set; }

    public override void SetInstance(IAttribute? other)
    {
        if (other is NotUpgradableCardInfoAttribute source)
        {
            UpgradableInfo = source.UpgradableInfo;
            RaiseChanged();
        }
    }
}
