using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Progression.Upgrades;

/// <summary>Keeps the level of every unit card, and raises it for money and duplicates of the card.</summary>
public sealed class UpgradeManager : IEntryPoint
{
    public const string FirstUpgradeKey = "FirstUpgrade";
    public const string MoneyId = ItemIds.Money;

    private readonly UpgradeConfig _upgradeConfig;
    private readonly ItemsManager _itemsManager;
    private readonly InventoriesManager _inventoryManager;
    private readonly SavedRecord<bool> _firstUpgradeRecord;
    private readonly SavedRecord<Dictionary<string, int>> _upgradesRecord;
    private Dictionary<string, int> _upgrades = [];

    public UpgradeManager(
        UpgradeConfig upgradeConfig,
        DatabaseManager databaseManager,
        ItemsManager itemsManager,
        InventoriesManager inventoriesManager)
    {
        _upgradeConfig = upgradeConfig;
        _itemsManager = itemsManager;
        _inventoryManager = inventoriesManager;
        _firstUpgradeRecord = databaseManager.Record<bool>(FirstUpgradeKey);
        _upgradesRecord = databaseManager.Record<Dictionary<string, int>>(
            upgradeConfig.UpgradeDatabaseKey,
            MendLevels,
            order: WriteOrder.Early);
    }

    /// <summary>Raised with the card's id, once the price is paid and the level is up.</summary>
    public event Action<string>? OnUpgraded;

    /// <summary>True until the player has upgraded any card.</summary>
    public bool IsFirstUpgrade { get; private set; }

    public void Initialize()
    {
        if (_firstUpgradeRecord.TryLoad(out var isFirstUpgrade))
        {
            IsFirstUpgrade = isFirstUpgrade;
        }
        else
        {
            _firstUpgradeRecord.Save(IsFirstUpgrade = true);
        }

        var wasSaved = _upgradesRecord.TryLoad(out var saved);
        if (wasSaved && saved is null)
        {
            return;
        }

        _upgrades = saved ?? [];
        if (AddNewCards() || !wasSaved)
        {
            ProvideUpgradesToDatabase();
        }
    }

    public int? GetUpgradeLevel(string itemId) => _upgrades.TryGetValue(itemId, out var level) ? level : null;

    public int? GetMaxUpgradeLevel(string itemId) => _upgrades.ContainsKey(itemId) ? TableOf(itemId)?.Keys.Max() : null;

    /// <summary>The card's row for its present level, which is 1 when none is stored. Null for any other item.</summary>
    public CardUpgradableInfo? GetCurrentInfo(string itemId) => TableOf(itemId)?.GetValueOrDefault(GetUpgradeLevel(itemId) ?? 1);

    public bool? IsOnMaxLevel(string itemId) => GetUpgradeLevel(itemId) is { } level ? level == GetMaxUpgradeLevel(itemId) : null;

    public bool? IsOnMaxLevel(Item item) => IsOnMaxLevel(item.GetId() ?? "");

    /// <summary>Whether any card that the player owns can be upgraded.</summary>
    public bool CanUpgrade() => _inventoryManager.GetItems().Any(item => CanUpgrade(item.GetId() ?? ""));

    public bool CanUpgrade(string itemId) => AffordablePrice(itemId) is not null;

    public bool TryUpgrade(string itemId)
    {
        if (AffordablePrice(itemId) is not { } price)
        {
            return false;
        }

        _inventoryManager.TryRemoveItem(MoneyId, price.MoneyUpgradePrice);
        _inventoryManager.TryRemoveItem(itemId, price.CardsUpgradePrice);
        _upgrades[itemId]++;
        if (IsFirstUpgrade)
        {
            _firstUpgradeRecord.Save(IsFirstUpgrade = false);
        }

        OnUpgraded?.Invoke(itemId);
        ProvideUpgradesToDatabase();
        return true;
    }

    public void ProvideUpgradesToDatabase() => _upgradesRecord.Save(_upgrades);

    // Also on later runs: the catalogue may have gained cards since the record was written.
    private bool AddNewCards()
    {
        var known = _upgrades.Count;
        foreach (var definition in _itemsManager.GetItemsDatas())
        {
            if (definition.GetId() is { } id && TableOf(id) is not null)
            {
                _upgrades.TryAdd(id, _upgradeConfig.StartLevel);
            }
        }

        return _upgrades.Count > known;
    }

    // A content update may have shortened a card's table under a saved level. A card that the catalogue no longer has
    // keeps its level, in case it comes back.
    private Dictionary<string, int> MendLevels(Dictionary<string, int> saved, RecordMends mends)
    {
        foreach (var (id, level) in saved.ToList())
        {
            if (TableOf(id) is { Count: > 0 } table && !table.ContainsKey(level))
            {
                var nearest = table.Keys.MinBy(sound => (Math.Abs(sound - level), sound));
                saved[id] = mends.Note(nearest, $"{id} at level {level} is now at level {nearest}");
            }
        }

        return saved;
    }

    private CardUpgradableInfo? AffordablePrice(string itemId) =>
        _upgrades.TryGetValue(itemId, out var level)
        && TableOf(itemId) is { } table
        && table.ContainsKey(level + 1)
        && table.TryGetValue(level, out var price)
        && _inventoryManager.GetItemAmount(MoneyId) >= price.MoneyUpgradePrice
        && _inventoryManager.GetItemAmount(itemId) >= price.CardsUpgradePrice
            ? price
            : null;

    private Dictionary<int, CardUpgradableInfo>? TableOf(string itemId) =>
        _itemsManager.GetItemData(itemId)?.GetAttribute<StaticsTag, CardsUpgradableInfosAttribute>()?.UpgradableInfos;
}
