namespace Redoubt.Engine.Input;

/// <summary>
/// Where the window, a test or a bot posts input, in screen units. The next frame delivers it in arrival order,
/// so a press and its release both count even when they fall within one frame.
/// </summary>
public sealed class InputQueue
{
    private readonly List<InputEvent> _events = [];

    public void MouseMoved(Vector2 position)
    {
        // A mouse can report a thousand times a second, and every delivered move costs a hit test.
        if (_events.Count > 0 && _events[^1].Kind == InputEventKind.MouseMoved)
        {
            _events.RemoveAt(_events.Count - 1);
        }

        _events.Add(new InputEvent(InputEventKind.MouseMoved, position));
    }

    /// <summary>The left button, which acts as one finger.</summary>
    public void MouseButton(Vector2 position, bool isDown) =>
        _events.Add(new InputEvent(InputEventKind.MouseButton, position, isDown));

    /// <summary>Positive notches spread the two fingers of a pinch that is made off screen.</summary>
    public void Wheel(float notches) => _events.Add(new InputEvent(InputEventKind.Wheel, Amount: notches));

    /// <summary>The id is the platform's own, and only has to stay the same until the finger lifts.</summary>
    public void FingerDown(long id, Vector2 position, float pressure = 1) =>
        _events.Add(new InputEvent(InputEventKind.FingerDown, position, true, id, pressure));

    public void FingerMoved(long id, Vector2 position, float pressure = 1) =>
        _events.Add(new InputEvent(InputEventKind.FingerMoved, position, true, id, pressure));

    public void FingerUp(long id, Vector2 position) => _events.Add(new InputEvent(InputEventKind.FingerUp, position, false, id));

    public void KeyChanged(Key key, bool isDown) =>
        _events.Add(new InputEvent(InputEventKind.Key, IsDown: isDown, Id: (long)key));

    /// <summary>Lets go of everything, for a window that is minimized and will not hear the releases.</summary>
    public void ReleaseAll() => _events.Add(new InputEvent(InputEventKind.ReleaseAll));

    internal void MoveTo(List<InputEvent> target)
    {
        target.Clear();
        target.AddRange(_events);
        _events.Clear();
    }
}
