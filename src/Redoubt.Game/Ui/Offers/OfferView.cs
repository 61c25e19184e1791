/*
 * Keeps a tile in step with its offer provider. On being enabled it finds the provider by id,
 * subscribes to offer and item changes, and refreshes; each change refreshes it again. Refresh
 * stores the offer, asks whether it can be carried out, and then redraws. The tile buys nothing
 * itself: it raises OnChosen, and OffersView makes the purchase and reports back through
 * ShowOutcome.
 */
using Redoubt.Engine.Animation;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Offers;
using Redoubt.Game.Economy.Offers.Providers;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Offers;

/// <summary>The tile of one provider: what it offers now, and at what price.</summary>
public sealed class OfferView : Component
{
    [Authored] private string _providerId = null!;
    [Authored] private Button _button = null!;
    [Authored] private OfferRewardView _reward = null!;
    [Authored] private Label _price = null!;
    [Authored] private SceneObject _freeMark = null!;
    [Authored] private SceneObject _unaffordableMark = null!;
    [Authored] private SceneObject _emptyState = null!;
    [Authored] private ClipPlayer _takenAnimation = null!;
    [Authored] private ClipPlayer _refusedAnimation = null!;

    private DataManager _dataManager = null!;
    private OffersManager _offersManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    /// <summary>
    /// Set on each enabling, so it is null until the first one.
    /// </summary>
    private OfferProvider _provider = null!;

    public event Action<OfferView>? OnChosen;

    /// <summary>None while the provider has nothing to offer.</summary>
    public OfferData? Offer { get; private set; }

    public bool IsAffordable { get; private set; }

    [Inject]
    public void Construct(DataManager dataManager, OffersManager offersManager, InventoriesManager inventoriesManager) =>
        (_dataManager, _offersManager, _inventoriesManager) = (dataManager, offersManager, inventoriesManager);

    public void ShowOutcome(bool isTaken) => (isTaken ? _takenAnimation : _refusedAnimation).Play();

    protected override void HandleEnabled()
    {
        // Has to come before the subscription and the first refresh, which both use the provider.
        _provider = _dataManager.GetData<OfferProvider>(_providerId)
            ?? throw new InvalidOperationException($"No offer provider is published as \"{_providerId}\".");
        WhileEnabled(
            () => _provider.OnOfferAvailabilityChanged += HandleAvailabilityChanged,
            () => _provider.OnOfferAvailabilityChanged -= HandleAvailabilityChanged);
        // Reacts to a change of any item, since it may alter whether the price can be paid.
        this.WhenItemsChange(_inventoriesManager, (_, _, _) => Refresh().Forget());
        // Raised for an offer that is not affordable too; the attempt then decides which outcome
        // animation plays.
        this.WhenClicked(_button, () => OnChosen?.Invoke(this));
        Refresh().Forget();
    }

    private void HandleAvailabilityChanged(IOfferProvider provider) => Refresh().Forget();

    private async Flow Refresh()
    {
        Offer = _provider.ProvideOffer();
        // Without an offer the check is skipped and the result is false.
        IsAffordable = Offer is not null && await _offersManager.CheckExecutionPossibility(Offer);
        _button.SetActive(Offer is not null);
        _emptyState.SetActive(Offer is null);
        // The empty state is showing by now, and the reward, price and marks keep their last
        // contents.
        if (Offer is null)
        {
            return;
        }

        _reward.Show(Offer.Reward);
        // Only an item price has an amount to print. Any other price, or none, leaves the text
        // empty.
        _price.Text = $"{(Offer.Price as ItemPrice)?.Amount}";
        // An offer without a price is a free one.
        _freeMark.SetActive(Offer.Price is null);
        _unaffordableMark.SetActive(!IsAffordable);
    }
}
