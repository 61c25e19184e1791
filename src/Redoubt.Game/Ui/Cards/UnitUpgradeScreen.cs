/*
 * Shows a card's two stats at its current and next level with the price of that step, and passes a
 * release of the upgrade button to UpgradeManager. UpdateCard must run before the upgrade and
 * equip handlers, which read the card from the fields it fills. A purchase is not drawn by the
 * button handler: the upgrade and equipment events lead to Celebrate, which plays the effects and
 * calls UpdateCard again with the current count and level. ShowPrice settles State, and the
 * button, the text and the bar follow from it.
 */
using Redoubt.Engine.Animation;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Particles;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Core.Events;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Ui.Cards;

/// <summary>The details of one card: what its next level gains and costs, and the button that buys it.</summary>
public sealed class UnitUpgradeScreen : AbstractScreen
{
    public const string MoneyId = ItemIds.Money;

    /// <summary>The id under which the transform of the upgrade's particles is published.</summary>
    public const string CrewUpgradeId = "Unit Upgrade";

    [Authored] private Image _icon = null!;
    [Authored] private Image _fon = null!;
    [Authored] private Image _upgradePanel = null!;
    [Authored] private Image? _nameIcon;
    [Authored] private Image _statIcon = null!;
    [Authored] private Image _statIcon2 = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _rarity = null!;
    [Authored] private Label _level = null!;
    [Authored] private Label _stat = null!;
    [Authored] private Label _stat2 = null!;
    [Authored] private Label _nextStat = null!;
    [Authored] private Label _nextStat2 = null!;
    [Authored] private Label _statName = null!;
    [Authored] private Label _statName2 = null!;
    [Authored] private Label _readyToUpgradeText = null!;
    [Authored] private Label[] _prices = [];
    [Authored] private CardProgressBar _progressBar = null!;
    [Authored] private Button _closedButton = null!;
    [Authored] private Button _upgradeButton = null!;
    [Authored] private UiStateMachine _upgradeStateMashine = null!;
    [Authored] private ClipPlayer _upgradeAnimation = null!;
    /// <summary>
    /// Keyed by the concrete type of the stat attribute. A stat without an entry gets no sprite
    /// here and an empty name from the dictionary below.
    /// </summary>
    [Authored] private Dictionary<Type, Sprite> _statIcons = [];
    [Authored] private Dictionary<Type, string> _statNames = [];

    private UiManager _uiManager = null!;
    private EquipmentsManager _equipmentsManager = null!;
    private UpgradeManager _upgradeManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    private DataManager _dataManager = null!;
    private EventsManager _eventsManager = null!;
    private Item _item = null!;
    private ItemData _itemData = null!;
    private RarityData _rarityData = null!;

    /// <summary>
    /// Worked out only in UpdateCard, so money gained while the screen is open counts from the next
    /// redraw.
    /// </summary>
    public UpgradeState State { get; private set; }

    public Button UpgradeButton => _upgradeButton;

    [Inject]
    public void Construct(
        UiManager uiManager,
        EquipmentsManager equipmentsManager,
        UpgradeManager upgradeManager,
        InventoriesManager inventoriesManager,
        DataManager dataManager,
        EventsManager eventsManager)
    {
        (_uiManager, _equipmentsManager, _upgradeManager) = (uiManager, equipmentsManager, upgradeManager);
        (_inventoriesManager, _dataManager, _eventsManager) = (inventoriesManager, dataManager, eventsManager);
    }

    /// <summary>
    /// The count and level come from the caller and must belong to this item. The event is fired
    /// with each redraw, so it follows upgrades and equipment changes as well as the opening.
    /// </summary>
    public void UpdateCard(Item item, ItemData itemData, RarityData rarityData, int count, int upgradeLevel)
    {
        _eventsManager.Fire(new UpgradeCrewEvent());
        (_item, _itemData, _rarityData) = (item, itemData, rarityData);
        ShowCard(upgradeLevel);

        var table = itemData.RequireAttribute<StaticsTag, CardsUpgradableInfosAttribute>().UpgradableInfos;
        // The table is keyed by level. The current level must have an entry, or the lookup throws;
        // a missing next level gives null and marks the maximum. In a table of levels 1 to 5,
        // level 5 finds no entry 6.
        var info = table[upgradeLevel];
        var next = table.GetValueOrDefault(upgradeLevel + 1);
        // The two rows are bound to the first two characteristics by position, so each level needs
        // at least two, in the same order.
        ShowStat(info.Characteristics[0], next?.Characteristics[0], _statIcon, _statName, _stat, _nextStat);
        ShowStat(info.Characteristics[1], next?.Characteristics[1], _statIcon2, _statName2, _stat2, _nextStat2);
        ShowPrice(info, count, isMaxLevel: next is null);
    }

    /// <summary>
    /// Called in any State. Whether the purchase goes ahead is left to TryUpgrade, and the screen
    /// hears of it through OnUpgraded.
    /// </summary>
    public void UpgradeButtonUpHandler() => _upgradeManager.TryUpgrade(_item.Id);

    /// <summary>Does nothing: the upgrade is bought on release.</summary>
    public void UpgradeButtonDownHandler()
    {
    }

    public void ClosedButtonHundler() => _uiManager.HideUiElement(this);

    /// <summary>
    /// The id is not compared with the card on show: any upgrade made while the screen is enabled
    /// celebrates and redraws.
    /// </summary>
    public void UpgradeCard(string itemId) => Celebrate();

    public void EquipChange(IAttribute slot) => Celebrate();

    /// <summary>Equips the item or takes it off, and closes the screen.</summary>
    public void SelectButtonHandler()
    {
        var itemType = _itemData.RequireAttribute<StaticsTag, EquipmentTypeAttribute>();
        if (_equipmentsManager.CheckEquiped(_item.Id))
        {
            _equipmentsManager.UneqipItem(itemType);
        }
        else
        {
            _equipmentsManager.EquipItem(itemType, _item.Id);
        }

        // Comes last, so the screen is still subscribed while the equipment changes.
        ClosedButtonHundler();
    }

    protected override void HandleEnabled()
    {
        // It may have been closed in the middle of its celebration.
        _upgradeAnimation.SkipToEnd();
        this.WhenClicked(_closedButton, ClosedButtonHundler);
        // Buying hangs on the release and not on the click. The two lists must mirror each other,
        // or a reopened screen would react more than once to one event.
        WhileEnabled(
            () =>
            {
                _upgradeButton.OnPointerUp += UpgradeButtonUpHandler;
                _upgradeManager.OnUpgraded += UpgradeCard;
                _equipmentsManager.OnEquipmentChanged += EquipChange;
                _equipmentsManager.OnItemEquipped += EquipChange;
                _equipmentsManager.OnItemUnequipped += EquipChange;
            },
            () =>
            {
                _upgradeButton.OnPointerUp -= UpgradeButtonUpHandler;
                _upgradeManager.OnUpgraded -= UpgradeCard;
                _equipmentsManager.OnEquipmentChanged -= EquipChange;
                _equipmentsManager.OnItemEquipped -= EquipChange;
                _equipmentsManager.OnItemUnequipped -= EquipChange;
            });
    }

    private void ShowCard(int level)
    {
        _icon.Sprite = _itemData.RequireAttribute<StaticsTag, BigIconAttribute>().Value;
        _fon.Sprite = _rarityData.RequireAttribute<StaticsTag, BigInventoryBackgroundAttribute>().Value;
        _upgradePanel.Sprite = _rarityData.RequireAttribute<StaticsTag, UpgradePanelBackgroundAttribute>().Value;
        _nameIcon?.Sprite = _itemData.RequireAttribute<StaticsTag, TypeIconAttribute>().Value;
        _name.Text = _itemData.RequireAttribute<StaticsTag, NameAttribute>().Value ?? "";
        _rarity.Text = _rarityData.RequireAttribute<StaticsTag, NameAttribute>().Value ?? "";
        _rarity.Color = _rarityData.RequireAttribute<StaticsTag, ColorAttribute>().Value;
        _level.Text = level.ToString();
    }

    /// <summary>
    /// Without a next level the current value is repeated, so a stat of 40 at the maximum shows 40
    /// twice. Both attributes must be IntAttribute, or the cast throws.
    /// </summary>
    private void ShowStat(IAttribute stat, IAttribute? next, Image icon, Label name, Label value, Label nextValue)
    {
        icon.Sprite = _statIcons.GetValueOrDefault(stat.GetType());
        name.Text = _statNames.GetValueOrDefault(stat.GetType(), "");
        value.Text = ((IntAttribute)stat).Value.ToString();
        nextValue.Text = ((IntAttribute)(next ?? stat)).Value.ToString();
    }

    private void ShowPrice(CardUpgradableInfo info, int count, bool isMaxLevel)
    {
        // The first obstacle wins, and holding exactly the price is enough. For a price of 10
        // cards and 200 money, 8 cards give NotEnoughCards whatever the money; 10 cards with 150
        // money give NotEnoughMoney, and with 200 Ready.
        State = isMaxLevel ? UpgradeState.MaxLevel
            : count < info.CardsUpgradePrice ? UpgradeState.NotEnoughCards
            : _inventoriesManager.GetItemAmount(MoneyId) < info.MoneyUpgradePrice ? UpgradeState.NotEnoughMoney
            : UpgradeState.Ready;
        // The enum's number picks the authored state, so reordering UpgradeState means reordering
        // the states of this machine too.
        _upgradeStateMashine.SetState((int)State);
        Array.ForEach(_prices, price => price.Text = info.MoneyUpgradePrice.ToString());

        // Cards alone decide the ready look, so it stays on when only money is missing. It is off
        // at the maximum level, however many cards are held.
        var hasCards = State is UpgradeState.Ready or UpgradeState.NotEnoughMoney;
        _readyToUpgradeText.SceneObject.SetActive(hasCards);
        _progressBar.UpdateBar(hasCards);
        _progressBar.FillBarData(count, info.CardsUpgradePrice);
        // Has to follow FillBarData, whose text and fill it replaces.
        if (isMaxLevel)
        {
            _progressBar.ShowMaxLevel();
        }
    }

    private void Celebrate()
    {
        // The particles are optional: if no transform is published or it has no emitter, the clip
        // and the redraw still go ahead.
        _dataManager.GetData<Transform>(CrewUpgradeId).OrNone()?.SceneObject.GetComponent<ParticleEmitter>()?.Play();
        _upgradeAnimation.Play();
        // Read after the change, so the redraw moves on to the next step's stats and price.
        var level = _upgradeManager.GetUpgradeLevel(_item.Id) ?? 1;
        UpdateCard(_item, _itemData, _rarityData, _inventoriesManager.GetItemAmount(_item.Id), level);
    }
}
