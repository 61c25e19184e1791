namespace Redoubt.Engine.Ui;

/// <summary>
/// Keeps a rect that stands straight under a screen canvas over a point of the world, where the first camera shows it.
/// A message about a place is drawn this way with the interface, over every bar and number that stands in the world.
/// </summary>
public sealed class WorldPin : Component
{
    /// <summary>The point that the rect's pivot stays over.</summary>
    [Authored] private Transform _target = null!;

    /// <summary>Runs once the cameras have moved, so the rect is where its point is drawn in this very frame.</summary>
    internal void Follow()
    {
        if (World.Visuals.MainCamera is not { } camera || !_target.Exists()
            || Transform.Parent?.SceneObject.GetComponent<Canvas>() is not { Space: CanvasSpace.Screen } canvas)
        {
            return;
        }

        var point = camera.WorldToScreenPoint(_target.Position).AsVector2();
        Transform.LocalPosition = new Vector3((point - (World.ScreenSize / 2)) / canvas.ScaleFactor, Transform.LocalPosition.Z);
    }

    protected override void HandleEnabled()
    {
        World.Ui.Add(this);
        Follow();
    }

    protected override void HandleDisabled() => World.Ui.Remove(this);
}
