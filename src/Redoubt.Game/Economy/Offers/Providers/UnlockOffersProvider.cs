/*
 * Offers one unlock at a time and moves on by a counter that is saved. Construct restores the
 * counter, ProvideOffer turns it into a pick among the offers whose item is still locked, and the
 * two handlers step and save it when a loading starts or a listed offer is taken. The counter
 * indexes the filtered list, not the authored one, so the same number can mean another offer once
 * an item is unlocked.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Economy.Offers.Providers;

/// <summary>Rotates through the offers that unlock an item which is still locked: one step for every load and purchase.</summary>
public sealed class UnlockOffersProvider : OfferProvider
{
    /// <summary>
    /// The saved index is found under this key; with another key the rotation would start again at
    /// 0.
    /// </summary>
    public const string DatabaseKey = "TemporaryOffersLastOfferIndex";

    [Authored] private List<OfferData> _offerDatas = [];

    private InventoriesManager _inventoriesManager = null!;
    private OffersManager _offersManager = null!;
    private LoadingManager _loadingManager = null!;
    private SavedRecord<int?> _record = null!;
    private int _lastOfferIndex;

    [Inject]
    public void Construct(
        InventoriesManager inventoriesManager,
        OffersManager offersManager,
        DatabaseManager databaseManager,
        LoadingManager loadingManager)
    {
        _inventoriesManager = inventoriesManager;
        _offersManager = offersManager;
        _loadingManager = loadingManager;
        // Mends only negative values, as the number of candidates is not known until ProvideOffer
        // runs.
        _record = databaseManager.Record<int?>(
            DatabaseKey, (index, mends) => index < 0 ? mends.Note(0, $"the offer index {index} is now 0") : index);
        _record.TryLoad(out var saved);
        _lastOfferIndex = saved ?? 0;
    }

    public override OfferData? ProvideOffer()
    {
        var candidates = _offerDatas.FindAll(UnlocksSomething);
        // The handlers step the counter without a limit, so it wraps here: with 3 candidates, 3
        // becomes 0. With no candidates it is 0 as well, and ElementAtOrDefault gives null.
        if (_lastOfferIndex >= candidates.Count)
        {
            _lastOfferIndex = 0;
        }

        return candidates.ElementAtOrDefault(_lastOfferIndex);
    }

    protected override void HandleEnabled()
    {
        WhileEnabled(
            () => _loadingManager.OnLoadingStarted += HandleLoadingStart,
            () => _loadingManager.OnLoadingStarted -= HandleLoadingStart);
        WhenOfferExecuted(_offersManager, HandleOfferExecuting);
    }

    /// <summary>
    /// An item that GetItem does not find gives null, which is not true, and so counts as locked.
    /// </summary>
    private bool UnlocksSomething(OfferData offer) => offer.Reward is UnlockReward unlock
        && _inventoriesManager.GetItem(unlock.ItemId)?.IsUnlocked != true;

    private void HandleLoadingStart(LoadingData data) => _record.Save(++_lastOfferIndex);

    private void HandleOfferExecuting(OfferData data)
    {
        if (_offerDatas.Contains(data))
        {
            _record.Save(++_lastOfferIndex);
            RaiseAvailabilityChanged();
        }
    }
}
