/*
 * Turns taps and drags on a hand card into a selection that CardsController acts on. A tap raises
 * the card at once and a second tap puts it back, while a drag first squeezes it and raises it
 * only when the pointer has gone up far enough. On both paths Take tells the controller first, and
 * MoveUp then starts the projection. IsRaised and _isHeld carry the state between the handlers.
 * Init has to run before any input, since the handlers need the controller and the price that it
 * sets.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Battle.Cards;

/// <summary>One card of the hand, taken by a tap or by a drag upward.</summary>
public sealed class Card : Button
{
    [Authored] private CardFace _face = null!;
    [Authored] private string _energyItemId = null!;
    [Authored] private string _inventoryId = null!;

    /// <summary>How high a raised card stands, as a fraction of the screen's height.</summary>
    [Authored] private float _chosenCardUpPosition = 0.12f;
    [Authored] private string _canvasProviderKey = CanvasProvider.ScaleId;
    [Authored] private SpawnHint _spawnHint = null!;

    private InventoriesManager _inventoriesManager = null!;
    private UiManager _uiManager = null!;
    private Canvas? _canvas;
    private CardsController _cardsController = null!;
    private CardMotion _motion = null!;
    /// <summary>
    /// Set by Take and not cleared afterwards, so it means something only while the card is held or
    /// raised.
    /// </summary>
    private CardSelectionType _selectionType;
    /// <summary>
    /// True from the first accepted drag event, so that the later events of the same drag do not
    /// take the card again.
    /// </summary>
    private bool _isHeld;

    /// <summary>The card has been taken from the hand. It has no use for a button's selection groups.</summary>
    public new event Action<Card, CardSelectionType>? OnSelected;

    public IdAttribute IdAttribute { get; private set; } = null!;

    public UiRect RectTransform { get; private set; } = null!;

    /// <summary>The price in energy.</summary>
    public int RequiredEnergy { get; private set; }

    /// <summary>Whether the energy covers the price.</summary>
    public bool IsAvailable { get; private set; }

    public bool IsRaised { get; private set; }

    [Inject]
    public void Construct(InventoriesManager inventoriesManager, UiManager uiManager, DataManager dataManager)
    {
        (_inventoriesManager, _uiManager) = (inventoriesManager, uiManager);
        _canvas = dataManager.GetData<Canvas>(_canvasProviderKey);
    }

    /// <summary>Binds the card to its item. It takes no input until the hand has been laid out.</summary>
    public void Init(CardsController cardsController, ItemData data)
    {
        _cardsController = cardsController;
        IdAttribute = data.RequireAttribute<StaticsTag, IdAttribute>();
        // Hand cards must be priced in an item: the cast fails on another kind of price. The
        // amount is needed by both calls that follow.
        RequiredEnergy = ((ItemPrice)data.RequireAttribute<StaticsTag, PriceAttribute>().Price!).Amount;
        _face.Show(data, RequiredEnergy);
        RefreshAvailability();
        SetIsInteractable(false);
        if (data.GetAttribute<StaticsTag, UnlockedOrderAttribute>()?.Value == 1)
        {
            _spawnHint.Follow(cardsController);
        }
    }

    public void MoveUp()
    {
        // The controller sends the whole hand down at once, but here a repeated call must not run
        // Rise again, which would record the raised place as the place in the hand.
        if (IsRaised)
        {
            return;
        }

        IsRaised = true;
        _face.SetHighlighted(true);
        // With a fraction of 0.12 and a screen 1000 units high, the card rises to an anchored
        // height of 120.
        var rising = _motion.Rise(_chosenCardUpPosition * World.ScreenSize.Y);

        // The field takes the card from the tap on: its ghosts follow the mouse, and a press there places it. A second tap
        // puts it back only once it is up.
        StartProjection();
        // This has to follow StartProjection, which switches input on and would undo the lock.
        if (_selectionType == CardSelectionType.OnPointerClick)
        {
            SetIsInteractable(false);
            rising.Then(() => SetIsInteractable(true));
        }
    }

    public void MoveDown()
    {
        // A card that never rose has no recorded place to return to, so the controller's call to
        // the whole hand must pass it by.
        if (!IsRaised)
        {
            return;
        }

        // Another finger can send the card down in mid-drag, and its own finger's release is then never heard.
        IsRaised = _isHeld = false;
        SetIsInteractable(false);
        _face.SetHighlighted(false);
        // Input waits for the end of the move, because Rise records wherever the card stands as
        // its place in the hand. A tap on the way down would make it settle there.
        _motion.Return().Then(() => SetIsInteractable(true));
    }

    public void StartProjection()
    {
        SetIsInteractable(true);
        _cardsController.StartProjection(this, _selectionType);
    }

    public void ResetToDefaults() => _motion.Reset();

    protected override void HandleCreated()
    {
        base.HandleCreated();
        RectTransform = GetComponent<UiRect>()!;
        // CardMotion records the position, scale and sibling index as it is constructed, so it
        // must be made before anything moves the card.
        _motion = new CardMotion(RectTransform);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        WhileEnabled(
            () =>
            {
                OnPointerClick += OnCardClickedHandler;
                OnPointerDrag += OnCardHoldHandler;
                OnPointerUp += OnCardReleaseHandler;
                _inventoriesManager.OnItemAdded += OnUpdateAvailableStateHandler;
                _inventoriesManager.OnItemRemoved += OnUpdateAvailableStateHandler;
            },
            () =>
            {
                OnPointerClick -= OnCardClickedHandler;
                OnPointerDrag -= OnCardHoldHandler;
                OnPointerUp -= OnCardReleaseHandler;
                _inventoriesManager.OnItemAdded -= OnUpdateAvailableStateHandler;
                _inventoriesManager.OnItemRemoved -= OnUpdateAvailableStateHandler;
            });
    }

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        // With _isHeld cleared, a drag still waiting for its lift raises nothing.
        IsRaised = _isHeld = false;
        ResetToDefaults();
    }

    private void OnUpdateAvailableStateHandler(string inventoryId, string itemId, int amount)
    {
        if (inventoryId == _inventoryId && itemId == _energyItemId)
        {
            RefreshAvailability();
        }
    }

    private void RefreshAvailability()
    {
        // An inventory without the energy item counts as 0. With 5 energy a card that costs 5 is
        // available, and one that costs 6 is veiled.
        IsAvailable = (_inventoriesManager.GetItem(_inventoryId, _energyItemId)?.Amount ?? 0) >= RequiredEnergy;
        _face.SetVeiled(!IsAvailable);
    }

    private void OnCardClickedHandler()
    {
        if (!IsAvailable)
        {
            WrongSelection();
        }
        else if (IsRaised)
        {
            // MoveDown changes only the card, so the controller has to be told separately to
            // restore the time scale.
            _cardsController.CardSelectionCanceled();
            MoveDown();
        }
        else
        {
            // Take comes first because it lowers every raised card, which would include this one
            // if it were already up, and because MoveUp reads the selection type that it sets.
            Take(CardSelectionType.OnPointerClick);
            MoveUp();
            OnSelected?.Invoke(this, _selectionType);
        }
    }

    private void OnCardHoldHandler()
    {
        if (IsRaised || _isHeld)
        {
            return;
        }

        if (!IsAvailable)
        {
            WrongSelection();
            return;
        }

        _isHeld = true;
        _motion.SetSqueezed(true);
        Take(CardSelectionType.OnPointerDrag);
        StartRoutine(WainingForPointerReachingUpperPoint());
    }

    private IEnumerator<Wait> WainingForPointerReachingUpperPoint()
    {
        // The lift is half the card's height, brought from canvas units to screen units: a height
        // of 200 at a scale factor of 1.5 asks for 150. Without a canvas the factor is 1.
        var lift = RectTransform.Height * 0.5f * (_canvas?.ScaleFactor ?? 1);
        while (_isHeld && InputData.Touch.AbsoluteDelta.Y < lift)
        {
            yield return Wait.NextFrame();
        }

        // The loop also ends when the hold does, and then the card must stay down.
        if (_isHeld)
        {
            OnSelected?.Invoke(this, _selectionType);
            MoveUp();
            _motion.SetSqueezed(false);
        }
    }

    private void OnCardReleaseHandler()
    {
        if (!_isHeld)
        {
            return;
        }

        _isHeld = false;
        // A raised card is placed by the release, so it goes down without a cancel. A card let go
        // before the lift was only taken, and its selection has to be cancelled to restore the
        // time scale.
        if (IsRaised)
        {
            MoveDown();
        }
        else
        {
            _motion.SetSqueezed(false);
            _cardsController.CardSelectionCanceled();
        }
    }

    private void Take(CardSelectionType selectionType)
    {
        _cardsController.CardSelectionStarted();
        _selectionType = selectionType;
    }

    private void WrongSelection()
    {
        // The pulse is skipped when the gameplay screen is not there, but the cancel is sent
        // regardless.
        _uiManager.GetUiElement<GameplayScreen>()?.LevelEnergyBar.DoPulse();
        _cardsController.CardSelectionCanceled();
    }
}
