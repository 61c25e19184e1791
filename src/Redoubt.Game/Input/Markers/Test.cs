using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input.Markers;

/// <summary>Holds a camera, a depth and a viewport to try markers against. It has no behaviour.</summary>
public sealed class Test : Component
{
    [Authored] public Camera? Camera { get; init; }

    [Authored] public float Z { get; init; }

    public Area Viewport { get; init; } = new(Vector2.Zero, Vector2.One);
}
