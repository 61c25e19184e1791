namespace Redoubt.Game.Input;

/// <summary>
/// The base of everything that reacts to touches. It makes holds and clicks of downs and ups, in real time, so slow motion
/// does not stretch a tap. Handlers find the details in <see cref="InputData"/>.
/// </summary>
public class Interactable : Component
{
    [Authored] private bool _isInteractable = true;
    [Authored] private float _clickThresholdTime = 0.5f;
    [Authored] private float _holdThresholdTime = 1;

    private bool _isPress;
    private bool _isHold;
    private bool _isMove;
    private float _pressTime;

    public event Action? OnPointerEnter;
    public event Action? OnPointerMove;
    public event Action? OnPointerExit;
    public event Action? OnPointerDown;
    public event Action? OnPointerDrag;
    public event Action? OnPointerHold;
    public event Action? OnPointerUp;
    public event Action? OnPointerClick;

    /// <summary>While this is false every pointer call is ignored, and a press in progress stays as it is.</summary>
    public bool IsInteractable => _isInteractable;

    /// <summary>What came with the latest call that was accepted.</summary>
    public InputData InputData { get; private set; }

    public virtual void SetActive(bool isActive) => SceneObject.SetActive(isActive);

    public virtual void SetIsInteractable(bool isInteractable) => _isInteractable = isInteractable;

    public virtual void PointerEnter(InputData data)
    {
        if (_isInteractable)
        {
            _isMove = true;
            Raise(OnPointerEnter, data);
        }
    }

    public virtual void PointerMove(InputData data)
    {
        if (_isInteractable && _isMove)
        {
            Raise(OnPointerMove, data);
        }
    }

    public virtual void PointerExit(InputData data)
    {
        if (_isInteractable)
        {
            _isMove = false;
            Raise(OnPointerExit, data);
        }
    }

    public virtual void PointerDown(InputData data)
    {
        if (_isInteractable)
        {
            (_isPress, _pressTime) = (true, 0);
            Raise(OnPointerDown, data);
        }
    }

    public virtual void PointerDrag(InputData data)
    {
        if (_isInteractable && _isPress)
        {
            Raise(OnPointerDrag, data);
        }
    }

    public virtual void PointerHold(InputData data)
    {
        if (_isInteractable)
        {
            _isHold = true;
            Raise(OnPointerHold, data);
        }
    }

    /// <summary>Ends a press. A short one is also a click, if the pointer is still over the object.</summary>
    public virtual void PointerUp(InputData data, bool isOverlapped)
    {
        if (!_isInteractable || !_isPress)
        {
            return;
        }

        var isClick = isOverlapped && _pressTime <= _clickThresholdTime;
        (_isPress, _isHold, _pressTime) = (false, false, 0);
        Raise(OnPointerUp, data);
        if (isClick)
        {
            PointerClick(data);
        }
    }

    public virtual void PointerClick(InputData data)
    {
        if (_isInteractable)
        {
            Raise(OnPointerClick, data);
        }
    }

    public void ClearOnPointerEnterEvent() => OnPointerEnter = null;
    public void ClearOnPointerMoveEvent() => OnPointerMove = null;
    public void ClearOnPointerExitEvent() => OnPointerExit = null;
    public void ClearOnPointerPressEvent() => OnPointerDown = null;
    public void ClearOnPointerDragEvent() => OnPointerDrag = null;
    public void ClearOnPointerHoldEvent() => OnPointerHold = null;
    public void ClearOnPointerReleaseEvent() => OnPointerUp = null;
    public void ClearOnPointerClickEvent() => OnPointerClick = null;

    public void ClearAllPointerEvent() =>
        OnPointerEnter = OnPointerMove = OnPointerExit = OnPointerDown = OnPointerUp = OnPointerDrag = OnPointerHold =
            OnPointerClick = null;

    /// <summary>Times the press. A subclass that replaces this step never holds, and every overlapped up is a click.</summary>
    protected override void Step()
    {
        if (!_isInteractable || !_isPress)
        {
            return;
        }

        _pressTime += Clock.RealDeltaTime;
        if (!_isHold && _pressTime >= _holdThresholdTime)
        {
            PointerHold(InputData);
        }
    }

    private void Raise(Action? handlers, InputData data)
    {
        InputData = data;
        handlers?.Invoke();
    }
}
