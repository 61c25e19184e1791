namespace Redoubt.Engine.Ui;

/// <summary>
/// Keeps a rect that stands straight on a screen canvas over a point of the world, where the first camera shows it.
/// A message about a place is drawn this way with the interface, over every bar and number that stands in the world.
/// </summary>
public sealed class WorldPin : Component
{
    /// <summary>The point that the rect's pivot stays over.</summary>
    [Authored] private Transform _target = null!;

    private bool _hasComplained;

    /// <summary>Runs once the cameras have moved, so the rect is where its point is drawn in this very frame.</summary>
    internal void Follow()
    {
        if (World.Visuals.MainCamera is not { } camera)
        {
            return;
        }

        if (SceneObject.GetComponentInParents<Canvas>() is not { Space: CanvasSpace.Screen })
        {
            Complain("is on no screen canvas, whose points alone are points of the screen");
        }
        else if (!_target.Exists())
        {
            Complain("has no point to follow");
        }
        else
        {
            // Under a screen canvas a point of the world is a point of the screen, however deep the rect lies.
            var point = camera.WorldToScreenPoint(_target.Position);
            Transform.Position = new Vector3(point.X, point.Y, Transform.Position.Z);
        }
    }

    protected override void HandleEnabled()
    {
        World.Ui.Add(this);
        Follow();
    }

    protected override void HandleDisabled() => World.Ui.Remove(this);

    private void Complain(string problem)
    {
        if (!_hasComplained)
        {
            _hasComplained = true;
            World.Log.Error($"The pin of {SceneObject} {problem}: it stays where it is.");
        }
    }
}
