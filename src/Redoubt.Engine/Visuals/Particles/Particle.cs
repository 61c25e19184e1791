namespace Redoubt.Engine.Visuals.Particles;

/// <summary>A particle as it is to be drawn now, in world space. Its angle, in degrees, turns a mesh about its axis.</summary>
public readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Size, Color Color, float Angle, Vector3 Axis);
