/*
 * Each Step turns the contacts over to a new frame, plays the queued events in order and then
 * moves the wheel pinch. Changes of press, position or pressure go through Deliver, which updates
 * the contact and announces it to Actions. The pinch borrows finger slots 0 and 1, so a new press
 * stops it before it looks at the slots.
 */
using Redoubt.Engine.Input.Actions;

namespace Redoubt.Engine.Input;

/// <summary>
/// Plays the queued events onto the mouse, ten finger slots and the keyboard, and answers direct queries about them.
/// The mouse stands in for the first finger, so only one of the two is heard while either is down.
/// </summary>
public sealed class InputSystem
{
    public const int FingerCount = 10;

    private readonly Contact _mouse = new("<Mouse>/", "leftButton");
    private readonly Contact[] _fingers;
    private readonly Contact[] _contacts;
    private readonly WheelPinch _pinch;
    private readonly List<InputEvent> _events = [];
    private readonly HashSet<Key> _heldKeys = [];

    internal InputSystem(Log log)
    {
        _fingers = [.. Enumerable.Range(0, FingerCount).Select(slot => new Contact($"<Touchscreen>/touch{slot}/", "press"))];
        // The order matters to GetTouch, which counts the mouse first and then the slots.
        _contacts = [_mouse, .. _fingers];
        _pinch = new WheelPinch(_fingers[0], _fingers[1], Deliver);
        Actions = new InputActionService(_contacts, log);
    }

    public InputQueue Queue { get; } = new();

    public InputActionService Actions { get; }

    /// <summary>The contacts that are down or were lifted in this frame, the held mouse button among them.</summary>
    public int TouchCount
    {
        get
        {
            var count = 0;
            foreach (var contact in _contacts)
            {
                count += contact.TouchesThisFrame ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>
    /// Counts down only on contacts that touch in this frame: with just slots 0 and 2 touching,
    /// index 1 drops to 0 at slot 0 and hits at slot 2. A negative index matches nothing and
    /// throws.
    /// </summary>
    public ScreenTouch GetTouch(int index)
    {
        foreach (var contact in _contacts)
        {
            if (contact.TouchesThisFrame && index-- == 0)
            {
                return contact.Touch;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(index), $"There are {TouchCount} touches.");
    }

    public bool IsHeld(Key key) => _heldKeys.Contains(key);

    /// <summary>"Horizontal" or "Vertical", as -1, 0 or 1, from the arrow keys and W, A, S, D.</summary>
    public float GetAxis(string name) => name switch
    {
        "Horizontal" => Either(Key.Right, Key.D) - Either(Key.Left, Key.A),
        "Vertical" => Either(Key.Up, Key.W) - Either(Key.Down, Key.S),
        _ => throw new ArgumentException($"There is no input axis '{name}'.", nameof(name)),
    };

    internal void Step(float realSeconds)
    {
        foreach (var contact in _contacts)
        {
            contact.BeginFrame();
        }

        Queue.MoveTo(_events);
        foreach (var input in _events)
        {
            Play(input);
        }

        // Runs after the events, so a wheel turn starts its pinch in the same frame, unless a
        // later press in the queue has cancelled it.
        _pinch.Step(realSeconds);
    }

    private void Play(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputEventKind.MouseMoved when !_fingers[0].IsDown:
                Deliver(_mouse, _mouse.IsDown, input.Position, 0);
                break;
            case InputEventKind.MouseButton when input.IsDown != _mouse.IsDown:
                ChangeMouseButton(input);
                break;
            // The wheel is ignored while a real contact is down, since its pinch needs slots 0 and
            // 1. While a pinch runs, further notches add to it.
            case InputEventKind.Wheel when _pinch.IsActive || !Array.Exists(_contacts, contact => contact.IsDown):
                _pinch.Turn(input.Amount);
                break;
            case InputEventKind.FingerDown:
                PutFingerDown(input);
                break;
            case InputEventKind.FingerMoved or InputEventKind.FingerUp when FindFinger(input.Id) is { } finger:
                Deliver(finger, input.IsDown, input.Position, input.Amount);
                break;
            case InputEventKind.Key when input.IsDown:
                _heldKeys.Add((Key)input.Id);
                break;
            case InputEventKind.Key:
                _heldKeys.Remove((Key)input.Id);
                break;
            case InputEventKind.ReleaseAll:
                ReleaseAll();
                break;
        }
    }

    private void ChangeMouseButton(InputEvent input)
    {
        // Stopping comes first: an active pinch holds slot 0 down, and the test below would then
        // refuse the mouse.
        _pinch.Stop();
        if (!_fingers[0].IsDown)
        {
            Deliver(_mouse, input.IsDown, input.Position, 0);
        }
    }

    private void PutFingerDown(InputEvent input)
    {
        _pinch.Stop();
        var finger = FindFinger(input.Id);
        // An id that is already down keeps its slot, so a repeated press acts as a move. While the
        // mouse is down, the search starts at slot 1. If no slot is free, the event is dropped,
        // and so are later moves of that id.
        for (var slot = _mouse.IsDown ? 1 : 0; finger is null && slot < FingerCount; slot++)
        {
            finger = _fingers[slot].IsDown ? null : _fingers[slot];
        }

        if (finger is not null)
        {
            finger.FingerId = input.Id;
            Deliver(finger, true, input.Position, input.Amount);
        }
    }

    private Contact? FindFinger(long id)
    {
        foreach (var finger in _fingers)
        {
            // The pinch's fingers may carry ids left over from real ones, and a real finger's
            // event must not steer them.
            if (finger.IsDown && finger.FingerId == id && !_pinch.IsActive)
            {
                return finger;
            }
        }

        return null;
    }

    private void ReleaseAll()
    {
        _pinch.Stop();
        _heldKeys.Clear();
        foreach (var contact in _contacts)
        {
            if (contact.IsDown)
            {
                Deliver(contact, false, contact.Position, 0);
            }
        }
    }

    private void Deliver(Contact contact, bool isDown, Vector2 position, float pressure)
    {
        // An event that changes nothing is not announced. The contact takes its new state before
        // the announcement, so that Actions is handed the updated contact.
        if (isDown != contact.IsDown || position != contact.Position || pressure != contact.Pressure)
        {
            contact.Take(isDown, position, pressure);
            Actions.Announce(contact);
        }
    }

    /// <summary>
    /// Two keys for one direction count once: Right with D gives 1, and holding Left as well brings
    /// the axis to 0.
    /// </summary>
    private int Either(Key first, Key second) => IsHeld(first) || IsHeld(second) ? 1 : 0;
}
