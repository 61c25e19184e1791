/*
 * Fills one card tile from an ItemData or an ItemReward, and opens the UnitUpgradeScreen for it on
 * a click. The two overloads that take a card store its id, data and reward, then share the third,
 * which draws the fixed parts and starts counting up the owned cards. One of those two must run
 * first, because nearly everything else reads the stored card. On a reward tile the count is drawn
 * as the card stood before the reward, and the unlocked look follows when the count has ended.
 */
using Redoubt.Engine.Animation;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Motion;

namespace Redoubt.Game.Ui.Cards;

/// <summary>The tile of one unit card, in the deck or among rewards. It shows a reward, and does not grant it.</summary>
public sealed class CardView : UiElement
{
    [Authored] private Image _icon = null!;
    [Authored] private Image _fon = null!;
    [Authored] private Image _nameIcon = null!;
    [Authored] private Image _grayImage = null!;
    [Authored] private CardProgressBar _upgradeBarContainer = null!;
    [Authored] private SceneObject _unitsAmountContainer = null!;
    [Authored] private Label _unitsAmount = null!;
    [Authored] private Label _level = null!;

    /// <summary>Says when the card unlocks.</summary>
    [Authored] private Label _unitName = null!;
    [Authored] private Button _openPanelButton = null!;
    [Authored] private SceneObject _upgradeMarkTutor = null!;
    [Authored] private SceneObject _lock = null!;
    [Authored] private SceneObject _unlockHighLighter = null!;
    [Authored] private ClipPlayer _unlockAnimation = null!;

    private UiManager _uiManager = null!;
    private UpgradeManager _upgradeManager = null!;
    private LevelsManager _levelsManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    private ItemsManager _itemsManager = null!;
    private RarityManager _rarityManager = null!;
    private ItemData _itemData = null!;
    /// <summary>
    /// Null on a tile that shows a plain card. When set, it keeps the panel button locked, holds
    /// back the ready look and allows the unlock celebration.
    /// </summary>
    private ItemReward? _itemReward;
    /// <summary>
    /// True while the upgrade screen is on its way, so a second click in that time opens nothing.
    /// </summary>
    private bool _isOpeningPanel;

    public string ItemId { get; private set; } = "";

    public Button OpenPanelButton => _openPanelButton;

    public bool ItemIsUnlocked => Item is { IsUnlocked: true };

    public bool AbleToUpgrade => ItemIsUnlocked && _upgradeManager.CanUpgrade(ItemId);

    /// <summary>
    /// Looked up in the inventory at each use, so the unlocked state is current even in the middle
    /// of the animation.
    /// </summary>
    private Item? Item => _inventoriesManager.GetItem(ItemId);

    private RarityData Rarity => _rarityManager.GetRarityData(_itemData.RequireAttribute<StaticsTag, RarityAttribute>().Rarity)!;

    private int CardsCount => _inventoriesManager.GetItemAmount(ItemId);

    /// <summary>
    /// A card for which the manager has no level counts as level 1.
    /// </summary>
    private int UpgradeLevel => _upgradeManager.GetUpgradeLevel(ItemId) ?? 1;

    private int CardsToUnlock => _itemData.RequireAttribute<StaticsTag, UnlockAmountAttribute>().Value;

    private int UnlockLevel => _itemData.RequireAttribute<StaticsTag, UnlockedLevelAttribute>().Value;

    /// <summary>Only upgrades spend cards, so until the first one the count tells what was held before the reward.</summary>
    private bool WasUnlockedBeforeReward =>
        ItemIsUnlocked && (_itemReward is null || UpgradeLevel > 1 || CardsCount - _itemReward.Amount >= CardsToUnlock);

    [Inject]
    public void Construct(
        UiManager uiManager,
        UpgradeManager upgradeManager,
        LevelsManager levelsManager,
        InventoriesManager inventoriesManager,
        ItemsManager itemsManager,
        RarityManager rarityManager)
    {
        (_uiManager, _upgradeManager, _levelsManager) = (uiManager, upgradeManager, levelsManager);
        (_inventoriesManager, _itemsManager, _rarityManager) = (inventoriesManager, itemsManager, rarityManager);
    }

    public void UpdateCard(ItemData itemData, bool isAnimated, Type containerType)
    {
        (ItemId, _itemData, _itemReward) = (itemData.GetId()!, itemData, null);
        UpdateCard(isAnimated, containerType);
    }

    /// <summary>
    /// Expects the reward to be in the inventory already, since its amount is subtracted from the
    /// held count to find the earlier one.
    /// </summary>
    public void UpdateCard(ItemReward reward, bool isAnimated, Type containerType)
    {
        (ItemId, _itemData, _itemReward) = (reward.ItemId, _itemsManager.GetItemData(reward.ItemId)!, reward);
        UpdateCard(isAnimated, containerType);
    }

    public void UpdateCard(bool isAnimated, Type containerType)
    {
        // Must come before the next line, because it also makes the button interactable. DeckView
        // passes false for isAnimated and afterwards sets the lock itself, which decides anew
        // whether the tile takes clicks.
        DisableLock();
        _openPanelButton.SetIsInteractable(isAnimated && _itemReward is null);
        _unlockHighLighter.SetActive(false);
        _nameIcon.Sprite = _itemData.RequireAttribute<StaticsTag, TypeIconAttribute>().Value;
        _icon.Sprite = _itemData.RequireAttribute<StaticsTag, IconAttribute>().Value;
        _fon.Sprite = Rarity.RequireAttribute<StaticsTag, InventoryBackgroundAttribute>().Value;
        _unitsAmount.Text = _itemData.RequireAttribute<StaticsTag, UnitsAmountAttribute>().Value.ToString();
        // The number of units is shown only in the deck, which callers signal by passing that
        // exact type.
        _unitsAmountContainer.SetActive(containerType == typeof(DeckView));
        _unitName.Text = $"unlock\n at mission <color=#FFC700>{UnlockLevel}</color>";
        _level.Text = "LVL" + UpgradeLevel;
        // With 10 cards needed, 12 held at level 1 and a reward of 5, there were 7 before, so the
        // tile starts out as locked. With a reward of 2 there were 10, and it starts out as
        // unlocked.
        UpdateProgressBar(WasUnlockedBeforeReward);
    }

    public void EnableLock() => SetLocked(true);

    public void DisableLock() => SetLocked(false);

    protected override void HandleEnabled()
    {
        // The tile's last use may have ended in the middle of its celebration.
        _unlockAnimation.SkipToEnd();
        _upgradeMarkTutor.SetActive(false);
        this.WhenClicked(_openPanelButton, () => OpenPanel().Forget());
    }

    protected override void HandleDisabled()
    {
        // Stops the count-up started for this tile, so it does not run on after the tile has been
        // put away.
        World.Tweens.Kill(this);
        base.HandleDisabled();
    }

    /// <summary>
    /// Lock, button and bar change together: a locked tile shows the lock, takes no clicks and has
    /// no bar.
    /// </summary>
    private void SetLocked(bool isLocked)
    {
        _lock.SetActive(isLocked);
        _openPanelButton.SetIsInteractable(!isLocked);
        _upgradeBarContainer.SceneObject.SetActive(!isLocked);
    }

    private void UpdateProgressBar(bool isUnlocked)
    {
        ShowLevel(isUnlocked);

        // A reward's bar turns green only once it has filled.
        _upgradeBarContainer.UpdateBar(_itemReward is null && AbleToUpgrade);
        // The captured isUnlocked keeps one target for the whole count, even if the reward has
        // already unlocked the card. The closing step then reads the present state and can turn
        // the bar ready.
        CountUp.Start(this, CardsCount, count => FillBarData(count, isUnlocked)).Delayed(CountUp.Pause).Then(() =>
        {
            if (_itemReward is not null && !isUnlocked)
            {
                AnimateUnlock();
            }

            _upgradeBarContainer.UpdateBar(AbleToUpgrade);
        });
    }

    private void ShowLevel(bool isShown)
    {
        _level.SceneObject.SetActive(isShown);
        _grayImage.SceneObject.SetActive(isShown);
    }

    private void FillBarData(float count, bool isUnlocked)
    {
        // A card drawn as locked is not checked for its maximum level; it counts against the
        // unlock amount.
        if (isUnlocked && _upgradeManager.IsOnMaxLevel(ItemId) == true)
        {
            _upgradeBarContainer.ShowMaxLevel();
            return;
        }

        var target = isUnlocked ? _upgradeManager.GetCurrentInfo(ItemId)!.CardsUpgradePrice : CardsToUnlock;
        _upgradeBarContainer.FillBarData(count, target);
    }

    /// <summary>
    /// Runs for each reward card that was locked before, also if it still is. The redraw then
    /// repeats the locked look; for a newly unlocked card it shows the level and switches the
    /// target from the unlock amount to the upgrade price.
    /// </summary>
    private void AnimateUnlock()
    {
        ShowLevel(ItemIsUnlocked);
        FillBarData(CardsCount, ItemIsUnlocked);
        // The highlight needs an exact match: with an unlock level of 3 it plays after 3 passed
        // levels, but not after 2 or 4.
        if (_levelsManager.PassedLevels == UnlockLevel)
        {
            _unlockHighLighter.SetActive(true);
            _unlockAnimation.Play();
        }
    }

    private async Flow OpenPanel()
    {
        // Besides a screen that is opening or already there, a card without an item in the
        // inventory also ends the click here.
        if (_isOpeningPanel || _uiManager.ContainsUiElement<UnitUpgradeScreen>() || Item is not { } item)
        {
            return;
        }

        // Read before the await, since the tile may be given another card while the screen loads.
        // The screen then still shows the card that was clicked.
        var (data, rarity, count, level) = (_itemData, Rarity, CardsCount, UpgradeLevel);
        _isOpeningPanel = true;
        var screen = await _uiManager.ShowUiElement<UnitUpgradeScreen>(UiLayers.Bars);
        _isOpeningPanel = false;
        screen.UpdateCard(item, data, rarity, count, level);
    }
}
