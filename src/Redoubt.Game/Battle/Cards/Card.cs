using Redoubt.Engine.Injection;
using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Rarities;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Battle.Cards;

/// <summary>One card of the hand, taken by a tap or by a drag upward. It moves in real time, whatever the slow motion.</summary>
public sealed class Card : Button
{
    private const float MoveDuration = 0.35f;
    private const float SqueezeDuration = 0.2f;
    private const float HeldScale = 0.9f;
    private const float VeilAlpha = 0.3f;
    private const float VeilDuration = 0.25f;
    private const float HighlightDelay = 0.05f;
    private const float HighlightDuration = 0.15f;

    [Authored] private List<Image> _highlighters = [];
    [Authored] private Image _grayImage = null!;
    [Authored] private Image _mainImage = null!;
    [Authored] private Image _rarityImage = null!;
    [Authored] private Label _unitsAmount = null!;
    [Authored] private Label _energy = null!;
    [Authored] private string _energyItemId = null!;
    [Authored] private string _inventoryId = null!;

    /// <summary>How high a raised card stands, as a fraction of the screen's height.</summary>
    [Authored] private float _chosenCardUpPosition = 0.12f;
    [Authored] private string _canvasProviderKey = CanvasProvider.ScaleId;
    [Authored] private SpawnHint _spawnHint = null!;

    private InventoriesManager _inventoriesManager = null!;
    private UiManager _uiManager = null!;
    private RarityManager _rarityManager = null!;
    private Canvas? _canvas;
    private CardsController _cardsController = null!;
    private CardSelectionType _selectionType;
    private bool _isHeld;
    private int _defaultSiblingIndex;
    private Vector3 _defaultPosition;
    private Vector3 _defaultScale;
    private Vector2 _cachedAnchoredPosition;
    private Vector3 _cachedAnchoredRotation;
    private Tween? _slide;
    private Tween? _turn;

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
    public void Construct(InventoriesManager inventoriesManager, UiManager uiManager, DataManager dataManager, RarityManager rarityManager)
    {
        (_inventoriesManager, _uiManager, _rarityManager) = (inventoriesManager, uiManager, rarityManager);
        _canvas = dataManager.GetData<Canvas>(_canvasProviderKey);
    }

    /// <summary>Binds the card to its item. It takes no input until the hand has been laid out.</summary>
    public void Init(CardsController cardsController, ItemData data)
    {
        _cardsController = cardsController;
        IdAttribute = data.RequireAttribute<StaticsTag, IdAttribute>();
        RequiredEnergy = ((ItemPrice)data.RequireAttribute<StaticsTag, PriceAttribute>().Price!).Amount;
        _mainImage.Sprite = data.RequireAttribute<StaticsTag, SpriteAttribute>().Value;
        _rarityImage.Sprite = _rarityManager.GetRarityData(data.GetAttribute<StaticsTag, RarityAttribute>()?.Rarity)
            ?.GetAttribute<StaticsTag, InventoryBackgroundAttribute>()?.Value;
        _unitsAmount.Text = data.RequireAttribute<StaticsTag, UnitsAmountAttribute>().Value.ToString();
        _energy.Text = RequiredEnergy.ToString();
        RefreshAvailability();
        SetIsInteractable(false);
        if (data.GetAttribute<StaticsTag, UnlockedOrderAttribute>()?.Value == 1)
        {
            _spawnHint.Follow(cardsController);
        }
    }

    public void MoveUp()
    {
        if (IsRaised)
        {
            return;
        }

        IsRaised = true;
        (_cachedAnchoredPosition, _cachedAnchoredRotation) = (RectTransform.AnchoredPosition, Transform.LocalEulerAngles);
        Highlight(alpha: 1);
        Transform.SiblingIndex = int.MaxValue;
        var rising = MoveTo(new Vector2(Transform.LocalPosition.X, _chosenCardUpPosition * World.ScreenSize.Y), Vector3.Zero);
        if (_selectionType == CardSelectionType.OnPointerDrag)
        {
            StartProjection();
        }
        else
        {
            SetIsInteractable(false);
            rising.Then(StartProjection);
        }
    }

    public void MoveDown()
    {
        if (!IsRaised)
        {
            return;
        }

        // Another finger can send the card down in mid-drag, and its own finger's release is then never heard.
        IsRaised = _isHeld = false;
        Transform.SiblingIndex = _defaultSiblingIndex;
        SetIsInteractable(false);
        Highlight(alpha: 0);
        MoveTo(_cachedAnchoredPosition, _cachedAnchoredRotation).Then(() => SetIsInteractable(true));
    }

    public void StartProjection()
    {
        SetIsInteractable(true);
        _cardsController.StartProjection(this, _selectionType);
    }

    public void ResetToDefaults()
    {
        Transform.SetLocalPose(_defaultPosition, Quaternion.Identity);
        Transform.LocalScale = _defaultScale;
    }

    protected override void HandleCreated()
    {
        base.HandleCreated();
        RectTransform = GetComponent<UiRect>()!;
        (_defaultPosition, _defaultScale, _defaultSiblingIndex) = (Transform.LocalPosition, Transform.LocalScale, Transform.SiblingIndex);
    }

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        _highlighters.ForEach(image => image.Alpha = 0);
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
        StopMoving();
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
        IsAvailable = (_inventoriesManager.GetItem(_inventoryId, _energyItemId)?.Amount ?? 0) >= RequiredEnergy;
        _grayImage.TweenAlpha(IsAvailable ? 0 : VeilAlpha, VeilDuration).InRealTime();
    }

    private void OnCardClickedHandler()
    {
        if (!IsAvailable)
        {
            WrongSelection();
        }
        else if (IsRaised)
        {
            _cardsController.CardSelectionCanceled();
            MoveDown();
        }
        else
        {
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
        Squeeze(_defaultScale * HeldScale);
        Take(CardSelectionType.OnPointerDrag);
        StartRoutine(WainingForPointerReachingUpperPoint());
    }

    private IEnumerator<Wait> WainingForPointerReachingUpperPoint()
    {
        var lift = RectTransform.Height * 0.5f * (_canvas?.ScaleFactor ?? 1);
        while (_isHeld && InputData.Touch.AbsoluteDelta.Y < lift)
        {
            yield return Wait.NextFrame();
        }

        if (_isHeld)
        {
            OnSelected?.Invoke(this, _selectionType);
            MoveUp();
            Squeeze(_defaultScale);
        }
    }

    private void OnCardReleaseHandler()
    {
        if (!_isHeld)
        {
            return;
        }

        _isHeld = false;
        if (IsRaised)
        {
            MoveDown();
        }
        else
        {
            Squeeze(_defaultScale);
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
        _uiManager.GetUiElement<GameplayScreen>()?.LevelEnergyBar.DoPulse();
        _cardsController.CardSelectionCanceled();
    }

    private void Squeeze(Vector3 scale) => Transform.TweenScale(scale, SqueezeDuration).InRealTime();

    private void Highlight(float alpha) =>
        _highlighters.ForEach(image => image.TweenAlpha(alpha, HighlightDuration).Delayed(HighlightDelay).InRealTime());

    // A card sent down while it is still rising must not go on to start its projection.
    private Tween MoveTo(Vector2 position, Vector3 rotation)
    {
        StopMoving();
        _slide = RectTransform.TweenAnchoredPosition(position, MoveDuration).InRealTime();
        return _turn = Transform.TweenLocalRotation(rotation, MoveDuration).InRealTime();
    }

    private void StopMoving()
    {
        _slide?.Kill();
        _turn?.Kill();
    }
}
