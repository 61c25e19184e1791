/*
 * Swaps two screens, the main menu and the cards, in and out and sets the bar's two buttons to
 * match. Both click handlers end in SwapTo, which hides the current screen, awaits the new one and
 * records it in _currentScreen, the field that overlapping swaps share. Enabling connects the
 * clicks and the upgrade and inventory events, sets the mark, opens the menu and warms up the
 * cards screen, so Construct must have run by then.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Screens;

/// <summary>The menu's bottom bar. It swaps the main menu for the cards screen and back, and marks a waiting upgrade.</summary>
public sealed class SwapButtonScreen : AbstractScreen
{
    private const int ShownState = 1;
    private const int OtherState = 2;

    [Authored] private SwapButton _cardsButton = null!;
    [Authored] private SwapButton _menuButton = null!;
    [Authored] private UiStateMachine _cardsStateMashine = null!;
    [Authored] private UiStateMachine _menuStateMashine = null!;

    private UiManager _uiManager = null!;
    private InventoriesManager _inventoriesManager = null!;
    private UpgradeManager _upgradeManager = null!;
    private AbstractScreen? _currentScreen;

    public SwapButton CardsButton => _cardsButton;

    [Inject]
    public void Construct(UiManager uiManager, InventoriesManager inventoriesManager, UpgradeManager upgradeManager) =>
        (_uiManager, _inventoriesManager, _upgradeManager) = (uiManager, inventoriesManager, upgradeManager);

    public void MenuButtonClick() => SwapTo<MainMenuScreen>(UiLayers.Menu, _menuStateMashine, _menuButton).Forget();

    public void CardsButtonClick() => SwapTo<CardsScreen>(UiLayers.Cards, _cardsStateMashine, _cardsButton).Forget();

    /// <summary>
    /// One unlocked item that can be upgraded is enough; with no items the answer is false.
    /// </summary>
    public bool HasUpgrades() =>
        _inventoriesManager.GetItems().Exists(item => item.IsUnlocked && _upgradeManager.CanUpgrade(item.Id));

    /// <summary>
    /// The id is ignored, because the mark speaks for all items together and is worked out afresh.
    /// </summary>
    public void UpdateTutorsHandler(string itemId) => UpdateMark();

    public void DeactivateButton()
    {
        _cardsStateMashine.SetState(OtherState);
        _menuStateMashine.SetState(OtherState);
    }

    protected override void HandleEnabled()
    {
        this.WhenClicked(_cardsButton, CardsButtonClick);
        this.WhenClicked(_menuButton, MenuButtonClick);
        WhileEnabled(
            () => _upgradeManager.OnUpgraded += UpdateTutorsHandler,
            () => _upgradeManager.OnUpgraded -= UpdateTutorsHandler);

        // A purchase on the cards screen can bring an upgrade within reach, or put it out of reach.
        this.WhenItemsChange(_inventoriesManager, (_, _, _) => UpdateMark());
        UpdateMark();
        MenuButtonClick();
        WarmUpCards().Forget();
    }

    private void UpdateMark() => _cardsButton.SetTutorMarkEnabled(HasUpgrades());

    /// <summary>
    /// Leaves _currentScreen alone, so this showing does not count as a swap and cannot displace
    /// the menu opened just before it.
    /// </summary>
    private async Flow WarmUpCards() => _uiManager.HideUiElement(await _uiManager.ShowUiElement<CardsScreen>(UiLayers.WarmUp));

    private async Flow SwapTo<T>(int layer, UiStateMachine look, SwapButton pressed)
        where T : AbstractScreen
    {
        DeactivateButton();
        _uiManager.HideUiElement(_currentScreen);
        // Cleared before the wait, so that a screen found here afterwards can only come from
        // another swap.
        _currentScreen = null;
        var screen = await _uiManager.ShowUiElement<T>(layer);

        // Another swap may have finished in the meantime.
        _uiManager.HideUiElement(_currentScreen);
        _currentScreen = screen;
        // Repeated after the wait, because a swap that finished meanwhile has set its own look to
        // shown.
        DeactivateButton();
        look.SetState(ShownState);
        // The pressed button goes and the other stays: after a press on the menu button only the
        // cards button is left.
        _menuButton.SetActive(pressed != _menuButton);
        _cardsButton.SetActive(pressed != _cardsButton);
    }
}
