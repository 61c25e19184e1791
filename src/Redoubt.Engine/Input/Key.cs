namespace Redoubt.Engine.Input;

/// <summary>The keyboard keys that the game can ask about.</summary>
public enum Key
{
    None,
    Space,
    Enter,
    Escape,
    Left,
    Right,
    Up,
    Down,
    A,
    D,
    S,
    W,
}
