namespace Redoubt.Engine.Ui;

/// <summary>
/// Keeps a rect that stands straight under a screen canvas over a point of the world, where the first camera shows it.
/// A message about a place is drawn this way with the interface, over every bar and number that stands in the world.
/// </summary>
public sealed class WorldPin : Component
{
    /// <summary>The point that the rect's pivot stays over.</summary>
    [Authored] private Transform _target = null!;

    protected override void HandleEnabled() => Follow();

    protected override void LateStep() => Follow();

    private void Follow()
    {
        if (World.Visuals.MainCamera is not { } camera || !_target.Exists()
            || Transform.Parent?.SceneObject.GetComponent<Canvas>() is not { Space: CanvasSpace.Screen } canvas)
        {
            return;
        }

        var point = camera.WorldToScreenPoint(_target.Position).AsVector2();
        Transform.LocalPosition = new Vector3((point - (World.ScreenSize / 2)) / canvas.ScaleFactor, Transform.LocalPosition.Z);
    }
}
