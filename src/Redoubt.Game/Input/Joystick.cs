using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Input;

/// <summary>An on-screen stick that appears where the finger goes down and follows it within a radius.</summary>
public sealed class Joystick : Interactable
{
    /// <summary>Anchored at the bottom left of the screen, and shown while the finger is down.</summary>
    [Authored] private UiRect _baseTransform = null!;

    [Authored] private UiRect _stickTransform = null!;

    /// <summary>The stick's farthest offset, in canvas units.</summary>
    [Authored] private float _radius = 120;

    [Authored] private Vector2 _referenceResolution = new(1080, 1920);

    /// <summary>From the stick's offset, as a share of the radius, to a factor on the direction.</summary>
    [Authored] private Curve _smoothingCurve = Curve.Constant(1);

    private float _scaleFactor;
    private Vector2 _direction;
    private Vector2 _cachedDirection;

    public event Action<float>? OnHorizontalChanged;

    public event Action<float>? OnVerticalChanged;

    /// <summary>Like the other two, it is raised in every frame from a change until a drag that changes nothing.</summary>
    public event Action<Vector2>? OnDirectionChanged;

    public Vector2 Direction => IsInteractable ? _direction : Vector2.Zero;

    public float Horizontal => Direction.X;

    public float Vertical => Direction.Y;

    public override void PointerDown(InputData data)
    {
        _baseTransform.AnchoredPosition = data.Touch.InitPosition;
        _baseTransform.SceneObject.SetActive(true);
        base.PointerDown(data);
    }

    public override void PointerDrag(InputData data)
    {
        var offset = data.Touch.AbsoluteDelta * _scaleFactor / _radius;
        offset = offset.Length() > 1 ? offset.Normalized() : offset;
        Tilt(offset * _smoothingCurve.Evaluate(offset.Length()));
        base.PointerDrag(data);
    }

    public override void PointerUp(InputData data, bool isOverlapped)
    {
        _baseTransform.SceneObject.SetActive(false);
        Tilt(Vector2.Zero);
        base.PointerUp(data, isOverlapped);
    }

    protected override void HandleCreated() =>
        _scaleFactor = MathF.Min(_referenceResolution.X / World.ScreenSize.X, _referenceResolution.Y / World.ScreenSize.Y);

    protected override void Step()
    {
        if (IsInteractable && _direction != _cachedDirection)
        {
            OnHorizontalChanged?.Invoke(_direction.X);
            OnVerticalChanged?.Invoke(_direction.Y);
            OnDirectionChanged?.Invoke(_direction);
        }
    }

    private void Tilt(Vector2 direction)
    {
        (_cachedDirection, _direction) = (_direction, direction);
        _stickTransform.AnchoredPosition = direction * _radius;
    }
}

/// <summary>Publishes a joystick.</summary>
public sealed class JoystickProvider : DataProvider<Joystick>;
