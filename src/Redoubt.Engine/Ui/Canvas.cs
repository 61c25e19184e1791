using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Engine.Ui;

/// <summary>Where a canvas lives.</summary>
public enum CanvasSpace
{
    /// <summary>It covers the screen, and the world coordinates of everything on it are screen points.</summary>
    Screen,

    /// <summary>It stands in the scene, faces whichever camera sees its layer, and takes no pointer.</summary>
    World,
}

/// <summary>The root of a tree of rects, which is drawn parents first and then in sibling order.</summary>
public sealed class Canvas : Component
{
    [Authored(Shorthand = true)] public CanvasSpace Space { get; init; }

    /// <summary>A screen canvas is drawn over the cameras and canvases of lower order.</summary>
    [Authored] public int Order { get; init; } = 100;

    /// <summary>The size that a screen canvas is designed for. It is scaled so that all of this shows.</summary>
    [Authored] public Vector2 ReferenceSize { get; set; } = new(1080, 1920);

    /// <summary>When set, the only camera that shows a world canvas.</summary>
    [Authored] public Camera? WorldCamera { get; set; }

    /// <summary>Screen units per canvas unit.</summary>
    public float ScaleFactor => Space == CanvasSpace.World
        ? 1
        : MathF.Min(World.ScreenSize.X / ReferenceSize.X, World.ScreenSize.Y / ReferenceSize.Y);

    internal Area Bounds => Space == CanvasSpace.World ? default : Area.Around(Vector2.Zero, World.ScreenSize / ScaleFactor);

    internal Matrix3x2 ToScreen => Matrix3x2.CreateScale(ScaleFactor) * Matrix3x2.CreateTranslation(World.ScreenSize / 2);

    // A screen canvas takes none of the pose of what it hangs under, so it covers the screen wherever that moves.
    protected override void HandleCreated() => Transform.StandsApart = Space == CanvasSpace.Screen;

    protected override void HandleEnabled()
    {
        World.Ui.Add(this);
        if (Space == CanvasSpace.Screen)
        {
            Transform.SetLocalPose(new Vector3(World.ScreenSize / 2, 0), Quaternion.Identity);
            Transform.LocalScale = new Vector3(ScaleFactor);
        }
    }

    protected override void HandleDisabled() => World.Ui.Remove(this);
}
