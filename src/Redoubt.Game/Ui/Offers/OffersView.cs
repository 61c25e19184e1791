using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Offers;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Ui.Cards;
using Redoubt.Game.Ui.Cases;

namespace Redoubt.Game.Ui.Offers;

/// <summary>The row of offer tiles. It carries out one purchase at a time, and has a bought case presented.</summary>
public sealed class OffersView : Component
{
    /// <summary>Real seconds after a purchase in which the second half of a double click must not make another.</summary>
    private const float DoubleClickTime = 0.5f;

    [Authored] private List<OfferView> _tiles = [];
    [Authored] private DeckView _deck = null!;

    private OffersManager _offersManager = null!;
    private UiManager _uiManager = null!;

    /// <summary>While this is true, clicks on the tiles are ignored.</summary>
    public bool IsBusy { get; private set; }

    [Inject]
    public void Construct(OffersManager offersManager, UiManager uiManager) =>
        (_offersManager, _uiManager) = (offersManager, uiManager);

    protected override void HandleEnabled()
    {
        foreach (var tile in _tiles)
        {
            WhileEnabled(() => tile.OnChosen += HandleChosen, () => tile.OnChosen -= HandleChosen);
        }
    }

    private void HandleChosen(OfferView tile) => Buy(tile).Forget();

    private async Flow Buy(OfferView tile)
    {
        if (IsBusy || tile.Offer is not { } offer)
        {
            return;
        }

        IsBusy = true;
        try
        {
            var isTaken = await _offersManager.TryExecuteOffer(offer);
            tile.ShowOutcome(isTaken);
            if (isTaken)
            {
                await Present(offer);
                await Wait.RealSeconds(DoubleClickTime);
            }
        }
        finally
        {
            IsBusy = false;
        }
    }

    private async Flow Present(OfferData offer)
    {
        if (_offersManager.GetRewardStatus(offer) is CaseRewardStatus opened)
        {
            var screen = await _uiManager.ShowUiElement<CaseScreen>(UiLayers.Bars);
            await screen.Present(opened);
        }

        // Only now, so that the deck does not give the contents away.
        if (_deck.IsActiveAndEnabled)
        {
            _deck.UpdateCards();
        }
    }
}
