/*
 * Fills a reward's tile from the item's definition and, if asked to, runs its count up from zero.
 * The definition must carry both a type icon and a sprite.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Ui.Motion;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>The tile of a reward that is not a unit card.</summary>
public sealed class CurrencyCardView : UiElement
{
    [Authored] private Label _currencyCount = null!;
    [Authored] private Image _backgroundImage = null!;
    [Authored] private Image _currencyIcon = null!;

    private ItemsManager _itemsManager = null!;

    [Inject]
    public void Construct(ItemsManager itemsManager) => _itemsManager = itemsManager;

    /// <summary>Without animation the count is left as it is.</summary>
    public void UpdateCard(ItemReward reward, bool isAnimated)
    {
        var data = _itemsManager.GetItemData(reward.ItemId)!;
        _currencyIcon.Sprite = data.RequireAttribute<StaticsTag, TypeIconAttribute>().Value;
        _backgroundImage.Sprite = data.RequireAttribute<StaticsTag, SpriteAttribute>().Value;
        if (isAnimated)
        {
            // Zero shows at once, then the count waits 0.25 and runs for 1 scaled second. The cast
            // drops fractions, so 12.7 reads 12. Being the tween's target, this view loses its
            // earlier tweens, so a second call replaces a count still running.
            CountUp.Start(this, reward.Amount, value => _currencyCount.Text = $"{(int)value}").Delayed(CountUp.Pause);
        }
    }
}
