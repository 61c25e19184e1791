using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Ui.Cards;

/// <summary>Lays out a tile for every unit card: the unlocked ones in the deck, the others in the collection.</summary>
public sealed class DeckView : Component
{
    private readonly List<CardView> _cardViews = [];

    [Authored] private List<UiRect> _deckContentCells = [];
    [Authored] private List<UiRect> _collectionContentCells = [];

    /// <summary>The collection's shelf, which stands empty once every card is recruited and is then put away.</summary>
    [Authored] private SceneObject? _collectionShelf;

    private ItemsManager _itemsManager = null!;
    private EquipmentsManager _equipmentsManager = null!;
    private UiManager _uiManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    private UpgradeManager _upgradeManager = null!;

    /// <summary>Counts the clearings of the deck, by which a rebuild learns that a newer one has replaced it.</summary>
    private int _generation;

    public IReadOnlyList<CardView> CardViews => _cardViews;

    [Inject]
    public void Construct(
        ItemsManager itemsManager,
        EquipmentsManager equipmentsManager,
        UiManager uiManager,
        InventoriesManager inventoriesManager,
        UpgradeManager upgradeManager)
    {
        (_itemsManager, _equipmentsManager, _uiManager) = (itemsManager, equipmentsManager, uiManager);
        (_inventoriesManager, _upgradeManager) = (inventoriesManager, upgradeManager);
    }

    /// <summary>Replaces every tile, and any rebuild that is still under way.</summary>
    public void UpdateCards()
    {
        HideAllCards();
        _collectionShelf?.SetActive(HasReserves());
        Rebuild().Forget();
    }

    /// <summary>Makes one tile. Gives none if the deck was cleared in the meantime.</summary>
    public async Flow<CardView?> UpdateCard(ItemData itemData, UiRect cell)
    {
        var generation = _generation;
        var view = await _uiManager.ShowUiElementUnder<CardView>(cell.Transform);
        if (view is null || generation != _generation)
        {
            _uiManager.HideUiElement(view);
            return null;
        }

        view.UpdateCard(itemData, isAnimated: false, typeof(DeckView));
        _cardViews.Add(view);
        return view;
    }

    public void HideAllCards()
    {
        _generation++;
        _cardViews.ForEach(_uiManager.HideUiElement);
        _cardViews.Clear();
    }

    public void UpgradeCard(string itemId) => UpdateCards();

    public void EquipChange(IAttribute slot) => UpdateCards();

    protected override void HandleEnabled()
    {
        WhileEnabled(() => _upgradeManager.OnUpgraded += UpgradeCard, () => _upgradeManager.OnUpgraded -= UpgradeCard);
        WhileEnabled(
            () => _equipmentsManager.OnEquipmentChanged += EquipChange,
            () => _equipmentsManager.OnEquipmentChanged -= EquipChange);
        UpdateCards();
    }

    protected override void HandleDisabled() => HideAllCards();

    private static int OrderOf(ItemData data) => data.GetAttribute<StaticsTag, UnlockedOrderAttribute>()?.Value ?? 0;

    private List<ItemData> SortedCards()
    {
        var all = _itemsManager.GetItemsDatas();
        return [.. all
            .Where(data => data.ContainAttribute<StaticsTag, CardsUpgradableInfosAttribute>())
            .Where(data => OrderOf(data) > 0 && OrderOf(data) < all.Count)
            .OrderBy(OrderOf)];
    }

    /// <summary>Whether some card of the deck's is still to be recruited. It is known before the tiles come.</summary>
    private bool HasReserves() =>
        SortedCards().Exists(data =>
            !_equipmentsManager.CheckEquiped(data.GetId()!)
            && _inventoriesManager.GetItem(data.GetId()!) is not { IsUnlocked: true });

    private async Flow Rebuild()
    {
        var filledDeck = 0;
        foreach (var (place, data) in SortedCards().Index().Where(card => !_equipmentsManager.CheckEquiped(card.Item.GetId()!)))
        {
            var isUnlocked = _inventoriesManager.GetItem(data.GetId()!) is { IsUnlocked: true };
            if (isUnlocked && place >= _deckContentCells.Count)
            {
                return;
            }

            var cell = isUnlocked ? _deckContentCells[place] : _collectionContentCells[place - filledDeck];
            if (await UpdateCard(data, cell) is not { } view)
            {
                return;
            }

            if (isUnlocked)
            {
                view.DisableLock();
                filledDeck++;
            }
            else
            {
                view.EnableLock();
            }
        }
    }
}
