namespace Redoubt.Game.Input;

/// <summary>One sample of a finger or the mouse, in screen units. The pressure is absent unless it is above 0.</summary>
public readonly record struct Pointer(bool Contact, Vector2 Position, Vector2 Delta = default, float? Pressure = null);
