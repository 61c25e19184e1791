using Redoubt.Engine.Injection;
using Redoubt.Engine.Input;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Input.Actions;

namespace Redoubt.Game.Input;

/// <summary>Turns the samples of ten touch slots into pointer events. The mouse drives slot 0 like the first finger.</summary>
public sealed class InputManager : IEntryPoint
{
    public const string CameraId = "Main Camera";

    private readonly TouchInputMap _inputSystem = new(World.Current.Input.Actions);
    private readonly InteractableFinder _finder = new(World.Current);
    private readonly List<Slot> _slots = [];

    /// <summary>Raised by every sample, with or without contact.</summary>
    public event Action<InputData>? OnPointerMove;

    public event Action<InputData>? OnPointerDown;

    public event Action<InputData>? OnPointerDrag;

    public event Action<InputData>? OnPointerUp;

    [Inject]
    public void Construct(DataManager dataManager) =>
        _finder.Camera = dataManager.GetData<Camera>(CameraId, OnCameraChangeHandler);

    public void Initialize()
    {
        foreach (var inputId in Enumerable.Range(0, InputSystem.FingerCount))
        {
            _slots.Add(new Slot());
            _inputSystem.Basic[inputId].OnPerformed += action => UpdateTouch(action.ReadValue<Pointer>(), inputId);
            _inputSystem.Basic[inputId].Enable();
        }
    }

    public void UpdateTouch(Pointer sample, int inputId)
    {
        var slot = _slots[inputId];
        slot.Touch.Update(sample);
        PointerMove(sample, slot);
        switch (slot.IsDown, sample.Contact)
        {
            case (false, true):
                PointerDown(sample, slot);
                break;
            case (true, true):
                PointerDrag(sample, slot);
                break;
            case (true, false):
                PointerUp(sample, slot);
                break;
        }
    }

    /// <summary>How many slots are down.</summary>
    public int TouchAmount()
    {
        var amount = 0;
        foreach (var slot in _slots)
        {
            amount += slot.IsDown ? 1 : 0;
        }

        return amount;
    }

    public Touch? GetTouch(int inputId) => _slots.ElementAtOrDefault(inputId)?.Touch;

    /// <summary>What was under the slot before its last change.</summary>
    public Interactable? GetPreviousInteractable(int inputId) => _slots.ElementAtOrDefault(inputId)?.Previous;

    public Interactable? GetCurrentInteractable(int inputId) => _slots.ElementAtOrDefault(inputId)?.Current;

    /// <summary>What was under the slot when it last went down.</summary>
    public Interactable? GetSelectedInteractable(int inputId) => _slots.ElementAtOrDefault(inputId)?.Selected;

    /// <summary>What a press at the screen point would reach.</summary>
    public Interactable? GetInteractableAt(Vector2 screenPoint) => _finder.FindAt(screenPoint);

    private void OnCameraChangeHandler(Camera camera) => _finder.Camera = camera;

    private void PointerMove(Pointer sample, Slot slot)
    {
        var found = _finder.FindAt(sample.Position);
        var data = new InputData(sample, slot.Touch, found);
        if (!slot.HasBeenUsed)
        {
            (slot.HasBeenUsed, slot.Previous, slot.Current) = (true, found, found);
        }
        else if (found != slot.Current)
        {
            (slot.Previous, slot.Current) = (slot.Current, found);
            slot.Previous?.PointerExit(data);
            slot.Current?.PointerEnter(data);
        }

        OnPointerMove?.Invoke(data);
    }

    private void PointerDown(Pointer sample, Slot slot)
    {
        (slot.IsDown, slot.Selected) = (true, slot.Current);

        // The wheel's pinch lands off the screen. It counts as two touches, but nobody may take it for a tap.
        if (_finder.IsOnScreen(sample.Position))
        {
            var data = new InputData(sample, slot.Touch, slot.Selected);
            OnPointerDown?.Invoke(data);
            slot.Selected?.PointerDown(data);
        }
    }

    private void PointerDrag(Pointer sample, Slot slot)
    {
        var data = new InputData(sample, slot.Touch, slot.Selected);
        OnPointerDrag?.Invoke(data);
        slot.Selected?.PointerDrag(data);
    }

    private void PointerUp(Pointer sample, Slot slot)
    {
        slot.IsDown = false;
        var data = new InputData(sample, slot.Touch, slot.Selected);
        OnPointerUp?.Invoke(data);
        slot.Selected?.PointerUp(data, isOverlapped: slot.Selected == slot.Current);
    }

    /// <summary>One finger. Its objects read as none once they have been destroyed.</summary>
    private sealed class Slot
    {
        public Touch Touch { get; } = new();

        public bool HasBeenUsed { get; set; }

        public bool IsDown { get; set; }

        public Interactable? Previous { get => field.OrNone(); set; }

        public Interactable? Current { get => field.OrNone(); set; }

        public Interactable? Selected { get => field.OrNone(); set; }
    }
}
