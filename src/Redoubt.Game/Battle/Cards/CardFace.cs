/*
 * Show fills in the sprites and numbers from the unit's item data, and the two setters then fade
 * the veil and the glow as the card's state changes. The fades run in real time, so they keep
 * their pace while a selected card slows the game.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Rarities;

namespace Redoubt.Game.Battle.Cards;

/// <summary>What a hand card shows: its unit and its price, a veil while it is too dear, a glow while it is raised.</summary>
public sealed class CardFace : Component
{
    private const float VeilAlpha = 0.3f;
    private const float VeilDuration = 0.25f;
    private const float HighlightDelay = 0.05f;
    private const float HighlightDuration = 0.15f;

    [Authored] private List<Image> _highlighters = [];
    [Authored] private Image _grayImage = null!;
    [Authored] private Image _mainImage = null!;
    [Authored] private Image _rarityImage = null!;
    [Authored] private Label _unitsAmount = null!;
    [Authored] private Label _energy = null!;

    private RarityManager _rarityManager = null!;

    [Inject]
    public void Construct(RarityManager rarityManager) => _rarityManager = rarityManager;

    public void Show(ItemData data, int price)
    {
        // Rarity is optional: without its data or background attribute the rarity sprite is set to
        // null. The sprite and the units amount are required of every unit that gets a card.
        var rarity = _rarityManager.GetRarityData(data.GetAttribute<StaticsTag, RarityAttribute>()?.Rarity);
        _rarityImage.Sprite = rarity?.GetAttribute<StaticsTag, InventoryBackgroundAttribute>()?.Value;
        _mainImage.Sprite = data.RequireAttribute<StaticsTag, SpriteAttribute>().Value;
        _unitsAmount.Text = data.RequireAttribute<StaticsTag, UnitsAmountAttribute>().Value.ToString();
        _energy.Text = price.ToString();
    }

    public void SetVeiled(bool isVeiled) => _grayImage.TweenAlpha(isVeiled ? VeilAlpha : 0, VeilDuration).InRealTime();

    /// <summary>
    /// The glow settles 0.2 real seconds after the call, 0.05 of delay and 0.15 of fading.
    /// </summary>
    public void SetHighlighted(bool isHighlighted) => _highlighters.ForEach(
        image => image.TweenAlpha(isHighlighted ? 1 : 0, HighlightDuration).Delayed(HighlightDelay).InRealTime());

    /// <summary>
    /// Set without a fade, so that a card enabled again does not show the glow of its last
    /// selection. The veil is left to the card's availability.
    /// </summary>
    protected override void HandleEnabled() => _highlighters.ForEach(image => image.Alpha = 0);
}
