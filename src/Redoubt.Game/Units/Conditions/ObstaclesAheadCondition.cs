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

    public bool Check() => unit.Target is { } target && IsMaskInLine(target) && IsMaskHitFirst(target);

    /// <summary>Rays that look only for the mask are much cheaper, and a tank in the open needs no others.</summary>
    private bool IsMaskInLine(ICombatTarget target)
    {
        foreach (var offset in Sheaf)
        {
            if (Cast(target, offset, layerMask) is not null)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsMaskHitFirst(ICombatTarget target)
    {
        var isMaskHit = false;
        foreach (var offset in Sheaf)
        {
            if (Cast(target, offset, LayerMask.Everything) is not { } hit)
            {
                return false;
            }

            isMaskHit |= layerMask.Has(hit.Layer);
        }

        return isMaskHit;
    }

    private SceneObject? Cast(ICombatTarget target, Vector2 offset, LayerMask layers)
    {
        var aim = target.CenterPosition + new Vector3(offset * Spacing, 0).Rotated(target.Transform.Rotation);
        var ray = new Ray(startPoint.Position, (aim - startPoint.Position).Normalized());
        var physics = startPoint.SceneObject.World.Physics;
        return physics.CastRay(ray, RayLength, layers, out var hit) ? hit.Collider.SceneObject : null;
    }
}
