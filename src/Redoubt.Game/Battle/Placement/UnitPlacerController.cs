using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Input;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Units;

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
    private CardsController? _cardsController;
    private Camera? _raycastCamera;
    private Card? _currentCard;
    private Unit? _currentUnitPreview;
    private Material _defaultPreviewMaterial = null!;
    private List<SceneObject> _consideringSpawnPoints = [];
    private string _stepId = "";

    /// <summary>Whose pointer the preview follows: the dragged card's, or after a tap this surface's own.</summary>
    private Interactable? _guide;

    private MainTarget MainTarget => _cardsController!.MainTarget;

    [Inject]
    public void Construct(DataManager dataManager, ItemsManager itemsManager, AssetsManager assetsManager, TutorialManager tutorialManager) =>
        (_dataManager, _itemsManager, _assetsManager, _tutorialManager) = (dataManager, itemsManager, assetsManager, tutorialManager);

    /// <summary>Has every placement attempt complete this tutorial step.</summary>
    public void SetTutor(string stepId) => _stepId = stepId;

    public void CancelUnit() => StopProjecting();

    public void DisableWarmedUpUnit() => _currentUnitPreview.OrNone()?.SceneObject.SetActive(false);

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
            () => OnCardsControllerDataChanged(_dataManager.GetData<CardsController>(_cardsControllerId, OnCardsControllerDataChanged)),
            () =>
            {
                _dataManager.UnsubscribeToDataUpdates<CardsController>(_cardsControllerId, OnCardsControllerDataChanged);
                OnCardsControllerDataChanged(null);
            });
    }

    protected override void Step()
    {
        base.Step();
        if (_guide is not null)
        {
            MovePreviewTo(_guide.InputData.Pointer.Position);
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
        var preview = _currentUnitPreview = (await _assetsManager.GetAsset(contract, _previewContainer))!;
        _assetsManager.EnqueueContract(contract);
        preview.TutorHit?.SceneObject.SetActive(false);
        _defaultPreviewMaterial = preview.RequireAttribute<StaticsTag, MaterialAttribute>().Value!;
        ConsiderSpawnPoints(preview);
    }

    private void ConsiderSpawnPoints(Unit preview) =>
        _consideringSpawnPoints = preview.RequireAttribute<StaticsTag, ConsideringSpawnPointsAttribute>().ConsideringSpawnPoints;

    private void OnBeginSettingUpUnitsHandler()
    {
        OnPointerDown -= OnBeginSettingUpUnitsHandler;
        Follow(this);
    }

    private void Follow(Interactable guide)
    {
        _guide = guide;
        guide.OnPointerUp += PlacingCheck;
    }

    /// <summary>Stands the preview under the screen point, colours it, and tells whether the units may stand there.</summary>
    private bool MovePreviewTo(Vector2 screenPoint)
    {
        if (_currentUnitPreview is not { } preview || !_raycastCamera.Exists())
        {
            return false;
        }

        var isOverField = World.Physics.CastRay(_raycastCamera.ScreenPointToRay(screenPoint), float.PositiveInfinity, _layerMask, out var hit);
        if (isOverField)
        {
            preview.Transform.SetPose(hit.Point, Rotations.Look((MainTarget.Transform.Position - hit.Point).Flat()));
        }
        else
        {
            preview.Transform.LocalPosition = Vector3.Zero;
        }

        var isProper = isOverField && IsAllUnitPreviewsOnNaveMeshSurface();
        ColorUnits(preview, isProper ? _defaultPreviewMaterial : _wrongPlacingMaterial);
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

    private bool IsAllUnitPreviewsOnNaveMeshSurface()
    {
        foreach (var point in _consideringSpawnPoints)
        {
            if (!IsOnNavMeshSurface(point.Transform.Position, MeshTolerance))
            {
                return false;
            }
        }

        return true;
    }

    private void ColorUnits(Unit preview, Material material)
    {
        foreach (var renderer in preview.Renderers)
        {
            renderer.Material = material;
        }
    }

    private void PlacingCheck()
    {
        // The release is judged where it happens: a quick click is over before any frame has moved the preview.
        var isProper = MovePreviewTo(_guide!.InputData.Pointer.Position);
        StopFollowing();
        _tutorialManager.CompleteTutorialStep(_stepId);
        if (isProper && _currentCard is { IsAvailable: true } card)
        {
            ApplyUnit(card).Forget();
            return;
        }

        MainTarget.PlayProhibitedZoneBlinkEffect();
        _onRefused.Invoke();
        if (_currentUnitPreview is { TutorHit: { } hint, Transform: var spot } && !OutOfRestrictRadius(spot.Position))
        {
            hint.SceneObject.SetActive(false);
            hint.SceneObject.SetActive(true);
            hint.EnableEffect(spot.Position + spot.Up);
        }

        StopProjecting();
    }

    private async Flow ApplyUnit(Card card)
    {
        await _cardsController!.UnitsPlacingAttempt(card, _consideringSpawnPoints);
        StopProjecting();
    }

    private void OnCancelSettingUpHandler()
    {
        if (_guide is not null)
        {
            ColorProhibitedSpawnZoneWhite();
        }

        StopProjecting();
    }

    private void StopProjecting()
    {
        ClearUp();
        _cardsController?.FinishProjection();
    }

    /// <summary>Forgets the card and sends its preview back to the pool.</summary>
    private void ClearUp()
    {
        StopFollowing();
        if (_currentUnitPreview.Exists())
        {
            DisableWarmedUpUnit();
            _currentUnitPreview.Transform.LocalPosition = Vector3.Zero;
        }

        (_currentCard, _currentUnitPreview) = (null, null);
    }

    private void StopFollowing()
    {
        OnPointerDown -= OnBeginSettingUpUnitsHandler;
        _guide?.OnPointerUp -= PlacingCheck;
        _guide = null;
    }
}
