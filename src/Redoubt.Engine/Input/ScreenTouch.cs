namespace Redoubt.Engine.Input;

/// <summary>What a contact did in the current frame.</summary>
public enum ContactPhase
{
    Began,
    Moved,
    Still,
    Ended,
}

/// <summary>One contact as the direct touch query reports it. <c>Delta</c> is its movement since the last frame.</summary>
public readonly record struct ScreenTouch(ContactPhase Phase, Vector2 Position, Vector2 Delta);
