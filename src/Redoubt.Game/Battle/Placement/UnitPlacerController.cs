using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Input;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Battle.Placement;

/// <summary>
/// The full-screen surface that turns a raised card into units. The card's preview follows the pointer over the field,
/// and a release fields the units where the preview stands, if every one of them may stand there.
/// </summary>
public sealed class UnitPlacerController : Button
{
    /// <summary>How far from the navigation mesh a formation point may lie.</summary>
    private const float MeshTolerance = 0.1f;

    /// <summary>Previews wait this far under the field, out of every camera's sight.</summary>
    private const float ParkingDepth = 100;

    [Authored] private string _cardsControllerId = CardsController.DataId;
    [Authored] private Transform _previewContainer = null!;

    /// <summary>What the pointer's ray may hit.</summary>
    [Authored(Required = true)] private LayerMask _layerMask;
    [Authored] private Material _wrongPlacingMaterial = null!;

    /// <summary>What a refused placement sets off, besides the blinking ring.</summary>
    [Authored] private AuthoredEvent _onRefused = new();

    private DataManager _dataManager = null!;
    private ItemsManager _itemsManager = null!;
    private AssetsManager _assetsManager = null!;
    private TutorialManager _tutorialManager = null!;
    private InputManager _inputManager = null!;
    private CardsController? _cardsController;
    private Camera? _raycastCamera;
    private Card? _currentCard;
    private UnitPreview? _currentUnitPreview;
    private string _stepId = "";

    /// <summary>Whose pointer the preview follows: the dragged card's, or after a tap this surface's own.</summary>
    private Interactable? _guide;

    /// <summary>A tapped card is up, and the press that places it is still to come.</summary>
    private bool _isArmed;

    /// <summary>Where the mouse is over the field with no button down; none while it is elsewhere or pressed.</summary>
    private Vector2? _hoverPoint;

    /// <summary>The ghosts of an armed card stand under the hovering mouse.</summary>
    private bool _isShowingHover;

    private MainTarget MainTarget => _cardsController!.MainTarget;

    [Inject]
    public void Construct(
        DataManager dataManager,
        ItemsManager itemsManager,
        AssetsManager assetsManager,
        TutorialManager tutorialManager,
        InputManager inputManager)
    {
        (_dataManager, _itemsManager) = (dataManager, itemsManager);
        (_assetsManager, _tutorialManager, _inputManager) = (assetsManager, tutorialManager, inputManager);
    }

    /// <summary>Has every placement attempt complete this tutorial step.</summary>
    public void SetTutor(string stepId) => _stepId = stepId;

    public void CancelUnit() => StopProjecting();

    public void DisableWarmedUpUnit() => _currentUnitPreview?.PutAway();

    /// <summary>Previews are made on demand within the frame, so there is nothing to prepare.</summary>
    public void WarmUpPreviews()
    {
    }

    public void ColorProhibitedSpawnZoneWhite() => MainTarget.ResetBlinkEffect();

    public void ColorProhibitedSpawnZoneRed() => MainTarget.SetProhibitedZoneRed();

    public bool IsCastingOnNavMesh(Vector3 point, float range) => World.Navigation.IsOnMesh(point, range);

    public bool IsOnNavMeshSurface(Vector3 point, float range) => IsCastingOnNavMesh(point, range) && OutOfRestrictRadius(point);

    public bool OutOfRestrictRadius(Vector3 point) =>
        Vector3.DistanceSquared(MainTarget.CenterOfBase.Position, point) > MathF.Pow(MainTarget.RestrictSpawnRadiusAttribute, 2);

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        _raycastCamera = _dataManager.GetData<Camera>(InputManager.CameraId);
        SetUpPreviewContainer();
        WhileEnabled(
            () => OnCardsControllerDataChanged(
                _dataManager.GetData<CardsController>(_cardsControllerId, OnCardsControllerDataChanged)),
            () =>
            {
                _dataManager.UnsubscribeToDataUpdates<CardsController>(_cardsControllerId, OnCardsControllerDataChanged);
                OnCardsControllerDataChanged(null);
            });
        WhileEnabled(() => _inputManager.OnPointerMove += OnHoverHandler, () => _inputManager.OnPointerMove -= OnHoverHandler);
    }

    protected override void Step()
    {
        base.Step();
        if (_guide is not null)
        {
            MovePreviewTo(_guide.InputData.Pointer.Position);
        }
        else if (_isArmed)
        {
            FollowHover();
        }
    }

    // The mouse drives the first slot. With no button down it presses nothing, but it can show where a tapped card would go.
    private void OnHoverHandler(InputData data)
    {
        if (data.Touch == _inputManager.GetTouch(0))
        {
            _hoverPoint = !data.Pointer.Contact && data.Interactable == this ? data.Pointer.Position : null;
        }
    }

    /// <summary>The ghosts of an armed card follow the mouse over the field, and leave with it.</summary>
    private void FollowHover()
    {
        if (_hoverPoint is { } point)
        {
            MovePreviewTo(point);
            _isShowingHover = true;
        }
        else if (_isShowingHover)
        {
            _currentUnitPreview?.Park();
            ColorProhibitedSpawnZoneWhite();
            _isShowingHover = false;
        }
    }

    private void SetUpPreviewContainer()
    {
        _previewContainer.SetParent(null);
        _previewContainer.LocalScale = Vector3.One;
        _previewContainer.SetPose(-Vectors.Up * ParkingDepth, Quaternion.Identity);
    }

    private void OnCardsControllerDataChanged(CardsController? cardsController)
    {
        if (_cardsController is not null)
        {
            _cardsController.OnStartUnitsProjection -= OnStartProjectHandler;
            _cardsController.OnCardsSelectionStarted -= ClearUp;
            _cardsController.OnCardsSelectionCanceled -= OnCancelSettingUpHandler;
        }

        _cardsController = cardsController.OrNone();
        if (_cardsController is not null)
        {
            _cardsController.OnStartUnitsProjection += OnStartProjectHandler;
            _cardsController.OnCardsSelectionStarted += ClearUp;
            _cardsController.OnCardsSelectionCanceled += OnCancelSettingUpHandler;
        }
    }

    private void OnStartProjectHandler(Card card, CardSelectionType projectionType)
    {
        ClearUp();
        InitCard(card);
        switch (projectionType)
        {
            case CardSelectionType.OnPointerClick:
                OnPointerDown += OnBeginSettingUpUnitsHandler;
                _isArmed = true;
                break;
            case CardSelectionType.OnPointerDrag:
                Follow(card);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(projectionType));
        }
    }

    private void InitCard(Card card)
    {
        _currentCard = card;
        InitCardData(_itemsManager.GetItemData(card.IdAttribute.Value)!).Forget();
    }

    private async Flow InitCardData(ItemData data)
    {
        var contract = data.RequireAttribute<StaticsTag, PreviewTemplateAttribute>().Value;
        var body = await _assetsManager.GetAsset(contract, _previewContainer);
        _assetsManager.EnqueueContract(contract);
        _currentUnitPreview = new UnitPreview(body!, _wrongPlacingMaterial);
    }

    private void OnBeginSettingUpUnitsHandler()
    {
        OnPointerDown -= OnBeginSettingUpUnitsHandler;
        (_isArmed, _isShowingHover) = (false, false);
        Follow(this);
    }

    private void Follow(Interactable guide)
    {
        _guide = guide;
        guide.OnPointerUp += OnSetUpUnitsHandler;
    }

    /// <summary>Stands the preview under the screen point, colours it, and tells whether the units may stand there.</summary>
    private bool MovePreviewTo(Vector2 screenPoint)
    {
        if (_currentUnitPreview is not { } preview || !_raycastCamera.Exists())
        {
            return false;
        }

        var ray = _raycastCamera.ScreenPointToRay(screenPoint);
        var isOverField = World.Physics.CastRay(ray, float.PositiveInfinity, _layerMask, out var hit);
        if (isOverField)
        {
            preview.Stand(hit.Point, facing: MainTarget.Transform.Position);
        }
        else
        {
            preview.Park();
        }

        var isProper = isOverField && IsAllUnitPreviewsOnNaveMeshSurface(preview);
        preview.ColorUnits(isProper);
        if (isProper)
        {
            ColorProhibitedSpawnZoneWhite();
        }
        else
        {
            ColorProhibitedSpawnZoneRed();
        }

        return isProper;
    }

    private bool IsAllUnitPreviewsOnNaveMeshSurface(UnitPreview preview)
    {
        foreach (var point in preview.ConsiderSpawnPoints())
        {
            if (!IsOnNavMeshSurface(point.Transform.Position, MeshTolerance))
            {
                return false;
            }
        }

        return true;
    }

    // A release is judged where it happens: a quick click is over before any frame has moved the preview.
    private void OnSetUpUnitsHandler()
    {
        var isProper = MovePreviewTo(_guide!.InputData.Pointer.Position);
        StopFollowing();
        PlacingCheck(isProper);
    }

    private void PlacingCheck(bool isProper)
    {
        _tutorialManager.CompleteTutorialStep(_stepId);
        if (isProper && _currentCard is { IsAvailable: true } card)
        {
            ApplyUnit(card).Forget();
            return;
        }

        MainTarget.PlayProhibitedZoneBlinkEffect();
        _onRefused.Invoke();
        if (_currentUnitPreview is { } preview && !OutOfRestrictRadius(preview.Position))
        {
            preview.PopOutHint();
        }

        StopProjecting();
    }

    private async Flow ApplyUnit(Card card)
    {
        await _cardsController!.UnitsPlacingAttempt(card, _currentUnitPreview!.ConsiderSpawnPoints());
        StopProjecting();
    }

    private void OnCancelSettingUpHandler() => StopProjecting();

    private void StopProjecting()
    {
        ClearUp();
        _cardsController?.FinishProjection();
    }

    /// <summary>Forgets the card and its preview. A ring that the preview had turned red is white again.</summary>
    private void ClearUp()
    {
        if (_guide is not null || _isShowingHover)
        {
            ColorProhibitedSpawnZoneWhite();
        }

        StopFollowing();
        DisableWarmedUpUnit();
        (_currentCard, _currentUnitPreview) = (null, null);
    }

    private void StopFollowing()
    {
        OnPointerDown -= OnBeginSettingUpUnitsHandler;
        _guide?.OnPointerUp -= OnSetUpUnitsHandler;
        (_guide, _isArmed, _isShowingHover) = (null, false, false);
    }
}
