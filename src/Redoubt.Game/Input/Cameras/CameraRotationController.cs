using Redoubt.Engine.Injection;
using Redoubt.Engine.Input;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Ui;

namespace Redoubt.Game.Input.Cameras;

/// <summary>Turns the view round the battlefield with a one-finger swipe, with easing, a cap and inertia.</summary>
public sealed class CameraRotationController : Component
{
    /// <summary>How quickly, per second, the swipe angle follows the finger.</summary>
    private const float SwipeResponse = 25;

    /// <summary>The y of a rotation about the vertical axis, once it has turned about 164 degrees.</summary>
    private const float HalfTurn = 0.99f;

    [Authored] private Transform _cameraTarget = null!;
    [Authored] private string _canvasProviderKey = CanvasProvider.ScaleId;

    /// <summary>Degrees for a swipe across the whole screen.</summary>
    [Authored] private float _rotationSensitivity;

    /// <summary>The cap on the degrees of one frame.</summary>
    [Authored] private float _maxRotateAngle;

    /// <summary>How quickly, per second, the turn follows the swipe angle.</summary>
    [Authored] private float _rotationSpeed = 5;

    /// <summary>How quickly, per second, the target follows the turn.</summary>
    [Authored] private float _rotationSpeedBase;

    /// <summary>How quickly, per second, the turn dies away after the finger lifts.</summary>
    [Authored] private float _deccelerationRotateSpeed;

    /// <summary>The heading in degrees that <see cref="RotateToTutoringPoint"/> turns to.</summary>
    [Authored] private float _tutoringPoint = 0.98f;
    [Authored] private float _tutorRotationSpeed = 5;
    [Authored] private string _tutorialStepId = "";

    private TutorialManager _tutorialManager = null!;
    private Canvas? _canvas;
    private bool _isActive;
    private bool _inputIsEnabled;
    private string? _halfTurnStepId;
    private float _angle;
    private float _lastDelta;
    private float _turnPerFrame;
    private Quaternion _newRotation;

    [Inject]
    public void Construct(DataManager dataManager, TutorialManager tutorialManager)
    {
        (_canvas, _tutorialManager) = (dataManager.GetData<Canvas>(_canvasProviderKey), tutorialManager);
        _isActive = _inputIsEnabled = true;
    }

    public void Activate() => _isActive = true;

    public void Deactivate() => _isActive = false;

    public void ActivateInput() => _inputIsEnabled = true;

    public void DeactivateInput() => _inputIsEnabled = false;

    /// <summary>Has the step completed, and the view stopped, once the player has turned it half way round.</summary>
    public void SetTutor(string stepId) => _halfTurnStepId = stepId;

    /// <summary>Steers the view for a lesson. It takes effect only after <see cref="DeactivateInput"/>.</summary>
    public void RotateToTutoringPoint() => StartRoutine(TurnToTutoringPoint());

    protected override void HandleCreated() => _newRotation = _cameraTarget.Rotation;

    protected override void HandleDisabled() => _turnPerFrame = _lastDelta = 0;

    protected override void LateStep()
    {
        if (!_isActive)
        {
            _angle = _lastDelta = _turnPerFrame = 0;
            return;
        }

        if (_inputIsEnabled && !ReadSwipe(World.Input, _canvas?.ScaleFactor ?? 1))
        {
            return;
        }

        if (_halfTurnStepId is { } stepId && MathF.Abs(_cameraTarget.Rotation.Y) >= HalfTurn)
        {
            (_halfTurnStepId, _isActive) = (null, false);
            _tutorialManager.CompleteTutorialStep(stepId);
            return;
        }

        if (_inputIsEnabled)
        {
            _newRotation = _cameraTarget.Rotation * Rotations.Euler(0, _turnPerFrame, 0);
        }

        var share = Scalars.Clamp01(Clock.DeltaTime * _rotationSpeedBase);
        _cameraTarget.Rotation = Quaternion.Lerp(_cameraTarget.Rotation, _newRotation, share);
    }

    /// <summary>False in the frame in which the finger lifts, when the view holds still.</summary>
    private bool ReadSwipe(InputSystem input, float canvasScale)
    {
        switch (input.TouchCount)
        {
            case 1 when input.GetTouch(0).Phase == ContactPhase.Ended:
                return false;
            case 1:
                FollowFinger(input.GetTouch(0).Delta.X, canvasScale);
                break;
            case 2:
                _turnPerFrame = _lastDelta = 0;
                break;
            default:
                _lastDelta -= _turnPerFrame * Scalars.Clamp01(Clock.DeltaTime * _deccelerationRotateSpeed / canvasScale);
                _turnPerFrame = _lastDelta;
                break;
        }

        return true;
    }

    private void FollowFinger(float travel, float canvasScale)
    {
        var (response, cap) = (Clock.DeltaTime * SwipeResponse, _maxRotateAngle / canvasScale);
        _angle = Scalars.Lerp(_angle, _rotationSensitivity * travel / World.ScreenSize.X * canvasScale, response);
        if (MathF.Abs(_angle) > cap)
        {
            _angle = Scalars.Lerp(_angle, travel >= 0 ? cap : -cap, response);
        }

        _lastDelta = _angle;
        _turnPerFrame = Scalars.Lerp(_turnPerFrame, _angle, Clock.DeltaTime * _rotationSpeed);
    }

    private IEnumerator<Wait> TurnToTutoringPoint()
    {
        var start = _cameraTarget.EulerAngles - new Vector3(0, 360, 0);
        for (var t = 0f; t < 1; t += Clock.DeltaTime * _tutorRotationSpeed)
        {
            _newRotation = Rotations.Euler(Vectors.Lerp(start, new Vector3(0, _tutoringPoint, 0), t));
            yield return Wait.NextFrame();
        }

        _tutorialManager.CompleteTutorialStep(_tutorialStepId);
    }
}
