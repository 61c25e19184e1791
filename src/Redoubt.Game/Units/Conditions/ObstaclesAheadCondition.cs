using Redoubt.Engine.Physics;
using Redoubt.Game.Units.StateMachines;

namespace Redoubt.Game.Units.Conditions;

/// <summary>
/// Casts a sheaf of rays at the target and on past it. Holds when every ray hits something, and at least one hits
/// an object on the mask.
/// </summary>
public sealed class ObstaclesAheadCondition(Fighter unit, Transform startPoint, LayerMask layerMask) : ICondition
{
    private const float Spacing = 0.15f;
    private const float RayLength = 100;

    /// <summary>The aim points round the target's centre, in spacings to its right and up.</summary>
    private static readonly Vector2[] Sheaf =
    [
        new(0, 0), new(0, 1), new(0, 2), new(-1, 0), new(-2, 0), new(1, 0), new(2, 0), new(0, -1), new(0, -2),
        new(-1, 1), new(1, 1), new(-1, -1), new(1, -1),
    ];

    public bool Check()
    {
        if (unit.Target is not { } target)
        {
            return false;
        }

        var physics = startPoint.SceneObject.World.Physics;
        var (start, centre) = (startPoint.Position, target.CenterPosition);
        var (right, up) = (target.Transform.Right * Spacing, target.Transform.Up * Spacing);
        var isMaskHit = false;
        foreach (var offset in Sheaf)
        {
            var aim = centre + (right * offset.X) + (up * offset.Y);
            if (!physics.CastRay(new Ray(start, (aim - start).Normalized()), RayLength, LayerMask.Everything, out var hit))
            {
                return false;
            }

            isMaskHit |= layerMask.Has(hit.Collider.SceneObject.Layer);
        }

        return isMaskHit;
    }
}
