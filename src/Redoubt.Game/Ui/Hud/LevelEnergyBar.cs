/*
 * Mirrors the amount of the item _energyItemId as a fill and a "value/maximum" label. Enabling
 * looks the amount up, draws it once and then follows the inventories manager's item changes
 * through HandleItemChanged to Refresh. DoPulse works apart from that and touches only the scale
 * of _mainImage.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Ui.Hud;

/// <summary>Shows the battle's energy, and pulses when the player picks a card that it cannot pay for.</summary>
public sealed class LevelEnergyBar : UiElement
{
    private const float FillDuration = 0.15f;
    private const float PulseScale = 1.1f;
    private const float SwellDuration = 0.55f;
    private const float SettleDuration = 0.1f;

    [Authored] private Image _fillImage = null!;
    [Authored] private Label _energy = null!;
    [Authored] private Image _mainImage = null!;
    [Authored] private Curve _pulseEase = null!;
    [Authored] private string _energyItemId = null!;

    private InventoriesManager _inventoriesManager = null!;
    private AmountAttribute? _energyAmountAttribute;
    private Tween? _pulse;

    [Inject]
    public void Construct(InventoriesManager inventoriesManager) => _inventoriesManager = inventoriesManager;

    public void DoPulse()
    {
        // The swell aims at the current scale times PulseScale, so a second pulse begun at 1.1
        // would aim at 1.21. Ignoring calls while one runs prevents that build-up.
        if (_pulse is not { IsRunning: true })
        {
            var bar = _mainImage.Transform;
            // The settling tween takes over _pulse when the swell ends, so the check above covers
            // both halves. It aims at a fixed 1, which clears whatever scale the swell reached.
            _pulse = bar.TweenScale(bar.LocalScale * PulseScale, SwellDuration).Eased(_pulseEase)
                .Then(() => _pulse = bar.TweenScale(1, SettleDuration));
        }
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();

        // The end of a battle kills every tween, also a pulse at its fullest.
        _mainImage.Transform.LocalScale = Vector3.One;
        // Looked up on each enable, and before Refresh, which reads this field.
        _energyAmountAttribute = _inventoriesManager.GetItem(_energyItemId)?.GetAttribute<DynamicsTag, AmountAttribute>();
        Refresh();
        this.WhenItemsChange(_inventoriesManager, HandleItemChanged);
    }

    private void HandleItemChanged(string inventoryId, string itemId, int amount)
    {
        // The same item in another inventory does not concern this bar.
        if (inventoryId == ItemIds.BaseInventory && itemId == _energyItemId)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        // Without the item or its amount, the fill and label stay as they are.
        if (_energyAmountAttribute is not { Value: var value, MaxValue: var maximum })
        {
            return;
        }

        // A maximum of zero would divide by zero, so the fill is left alone, though the label is
        // still written.
        if (maximum > 0)
        {
            _fillImage.TweenFill((float)value / maximum, FillDuration);
        }

        _energy.Text = $"{value}/{maximum}";
    }
}
