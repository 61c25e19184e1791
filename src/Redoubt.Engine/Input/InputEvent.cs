namespace Redoubt.Engine.Input;

internal enum InputEventKind
{
    MouseMoved,
    MouseButton,
    Wheel,
    FingerDown,
    FingerMoved,
    FingerUp,
    Key,
    ReleaseAll,
}

/// <summary>One queued event. <c>Id</c> names a finger or a key; <c>Amount</c> is a pressure or a number of notches.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind, Vector2 Position = default, bool IsDown = false, long Id = 0, float Amount = 0);
