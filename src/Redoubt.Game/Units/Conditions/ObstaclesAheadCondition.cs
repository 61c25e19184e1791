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

        var sight = new Sight(startPoint, target);
        return FirstInLine(sight) is >= 0 and var inLine && IsMaskHitFirst(sight, inLine);
    }

    /// <summary>
    /// The first ray that meets the mask at all, or -1. Rays that look only for the mask are much cheaper, and a tank in the
    /// open needs no others.
    /// </summary>
    private int FirstInLine(in Sight sight)
    {
        for (var i = 0; i < Sheaf.Length; i++)
        {
            if (sight.Cast(i, layerMask) is not null)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// A ray that meets the mask is sure to meet something. So once one ray has met the mask first, each of the rest needs
    /// only a cast for the mask, and one for everything only where that misses. The rays before the first in line are known
    /// to miss the mask.
    /// </summary>
    private bool IsMaskHitFirst(in Sight sight, int inLine)
    {
        var isMaskHit = false;
        for (var i = 0; i < Sheaf.Length; i++)
        {
            if (isMaskHit && i > inLine && sight.Cast(i, layerMask) is not null)
            {
                continue;
            }

            if (sight.Cast(i, LayerMask.Everything) is not { } hit)
            {
                return false;
            }

            isMaskHit |= layerMask.Has(hit.Layer);
        }

        return isMaskHit;
    }

    /// <summary>Where the rays start and what they aim round, read once for the whole sheaf.</summary>
    private readonly struct Sight(Transform startPoint, ICombatTarget target)
    {
        private readonly Vector3 _start = startPoint.Position;
        private readonly Vector3 _centre = target.CenterPosition;
        private readonly Quaternion _turn = target.Transform.Rotation;
        private readonly PhysicsSystem _physics = startPoint.SceneObject.World.Physics;

        public SceneObject? Cast(int ray, LayerMask layers)
        {
            var aim = _centre + new Vector3(Sheaf[ray] * Spacing, 0).Rotated(_turn);
            return _physics.CastRay(new Ray(_start, (aim - _start).Normalized()), RayLength, layers, out var hit)
                ? hit.Collider.SceneObject
                : null;
        }
    }
}
