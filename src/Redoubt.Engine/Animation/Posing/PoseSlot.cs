namespace Redoubt.Engine.Animation.Posing;

/// <summary>One channel's value in a pose, and whether any clip had a say in it.</summary>
internal readonly record struct PoseSlot(Vector4 Value, bool IsKeyed);
