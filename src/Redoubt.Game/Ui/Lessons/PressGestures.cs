using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Input;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Cards;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Ui.Lessons;

/// <summary>A tap on a button of some screen. It is asked for only while that tap would reach the button.</summary>
public abstract class PressGesture<TScreen> : Gesture
    where TScreen : AbstractScreen
{
    /// <summary>Where the finger lands, from the button's middle, so that the hand leaves its caption clear.</summary>
    [Authored] private Vector2 _fingerOffset;

    /// <summary>From the button's middle up to the bubble's tail, or down to it if negative.</summary>
    [Authored(Required = true)] private float _clearance;

    /// <summary>The hand's size, as a share of its full size.</summary>
    [Authored] private float _handScale = 1;

    private UiManager _uiManager = null!;
    private InputManager _inputManager = null!;

    [Inject]
    public void Construct(UiManager uiManager, InputManager inputManager) =>
        (_uiManager, _inputManager) = (uiManager, inputManager);

    public sealed override Cue? FindCue()
    {
        if (_uiManager.GetUiElement<TScreen>() is not { } screen || ButtonOn(screen) is not { IsInteractable: true } button)
        {
            return null;
        }

        var middle = button.GetComponent<UiRect>()!.WorldCenter;
        return _inputManager.GetInteractableAt(middle) == button
            ? new Cue(Text, middle, _clearance)
            {
                From = middle + _fingerOffset,
                To = middle + _fingerOffset,
                HandScale = _handScale,
            }
            : null;
    }

    protected abstract Button? ButtonOn(TScreen screen);
}

/// <summary>The bottom bar's way to the cards, while an upgrade waits there.</summary>
public sealed class OpenCardsGesture : PressGesture<SwapButtonScreen>
{
    protected override Button? ButtonOn(SwapButtonScreen screen) => screen.CardsButton.IsMarked ? screen.CardsButton : null;
}

/// <summary>The first tile of the deck that can be upgraded.</summary>
public sealed class OpenUpgradeGesture : PressGesture<CardsScreen>
{
    protected override Button? ButtonOn(CardsScreen screen)
    {
        var tiles = screen.GetComponent<DeckView>()!.CardViews;
        for (var i = 0; i < tiles.Count; i++)
        {
            if (tiles[i].AbleToUpgrade)
            {
                return tiles[i].OpenPanelButton;
            }
        }

        return null;
    }
}

/// <summary>The button that buys an upgrade, while it can be paid.</summary>
public sealed class BuyUpgradeGesture : PressGesture<UnitUpgradeScreen>
{
    protected override Button? ButtonOn(UnitUpgradeScreen screen) =>
        screen.State == UpgradeState.Ready ? screen.UpgradeButton : null;
}
