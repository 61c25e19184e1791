using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Prices;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Economy.Offers;

/// <summary>Carries offers out, and remembers which of the one-time offers are taken.</summary>
public sealed class OffersManager(
    OffersConfig config, PurchasesManager purchasesManager, RewardsManager rewardsManager, DatabaseManager databaseManager)
    : IEntryPoint
{
    private readonly OrderedDictionary<string, Offer> _offers = [];

    private readonly SavedRecord<OrderedDictionary<string, bool>> _record =
        databaseManager.Record<OrderedDictionary<string, bool>>(config.OffersDatabaseKey, order: WriteOrder.Late);

    public event Action<OfferData>? OnOfferExecuted;

    /// <summary>Raised for every attempt to pay a price, whether it was paid or not.</summary>
    public event Action<IPrice>? OnPurchased;

    /// <summary>Raised for every attempt to receive a reward, whether it was received or not.</summary>
    public event Action<IReward>? OnReceived;

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        _record.TryLoad(out var saved);
        foreach (var (id, isExecuted) in saved ?? [])
        {
            _offers[id] = new Offer(id, isExecuted);
        }

        IsInitialized = true;
    }

    public OfferData? GetOfferData(string id) => config.GetOfferByID(id);

    /// <summary>Whether the offer is taken. Its record counts only while it is listed as a one-time offer.</summary>
    public bool CheckOfferExecution(string id) =>
        _offers.TryGetValue(id, out var offer) && offer.IsExecuted && GetOfferData(id)?.Type == OfferType.NonConsumable;

    /// <summary>Whether the offer is still open and the player can pay for it.</summary>
    public async Flow<bool> CheckExecutionPossibility(OfferData offerData) =>
        !CheckOfferExecution(offerData.Id) && (offerData.Price is null || await CanPurchase(offerData.Price));

    /// <summary>Pays, receives, records.</summary>
    public async Flow<bool> TryExecuteOffer(OfferData offer)
    {
        // A price is never given back, so the reward must be certain before it is paid.
        if (CheckOfferExecution(offer.Id)
            || !await CanReceive(offer.Reward)
            || (offer.Price is not null && !await TryPurchase(offer.Price))
            || !await TryReceive(offer.Reward))
        {
            return false;
        }

        if (MarkTaken(offer))
        {
            SaveOffers();
        }

        OnOfferExecuted?.Invoke(offer);
        return true;
    }

    /// <summary>Receives and records without paying, and raises no event.</summary>
    public async Flow<bool> TryReceiveOfferReward(OfferData offer)
    {
        if (CheckOfferExecution(offer.Id) || !await rewardsManager.TryReceive(offer.Reward))
        {
            return false;
        }

        MarkTaken(offer);
        SaveOffers();
        return true;
    }

    /// <summary>Opens a taken offer again.</summary>
    public void ResetOfferExecution(string id)
    {
        if (_offers.Remove(id))
        {
            SaveOffers();
        }
    }

    public IPriceStatus? GetPriceStatus(OfferData offer) => purchasesManager.GetPriceStatus(offer.Price);

    public IRewardStatus? GetRewardStatus(OfferData offer) => rewardsManager.GetRewardStatus(offer.Reward);

    public Flow<bool> CanPurchase(IPrice price) => purchasesManager.CanPurchase(price);

    public Flow<bool> CanReceive(IReward reward) => rewardsManager.CanReceive(reward);

    public async Flow<bool> TryPurchase(IPrice price)
    {
        var isPaid = await purchasesManager.TryPurchase(price);
        OnPurchased?.Invoke(price);
        return isPaid;
    }

    public async Flow<bool> TryReceive(IReward reward)
    {
        var isReceived = await rewardsManager.TryReceive(reward);
        OnReceived?.Invoke(reward);
        return isReceived;
    }

    public void SaveOffers() => _record.Save(new(_offers.Select(pair => KeyValuePair.Create(pair.Key, pair.Value.IsExecuted))));

    /// <summary>False for a consumable offer, which never gets a record.</summary>
    private bool MarkTaken(OfferData offer)
    {
        if (offer.Type == OfferType.Consumable)
        {
            return false;
        }

        _offers[offer.Id] = new Offer(offer.Id, isExecuted: true);
        return true;
    }
}
