using System.Runtime.CompilerServices;
using Redoubt.Engine.Physics;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Units.Targeting;

/// <summary>
/// The queries by which units pick whom to fight. They fill lists that the caller keeps, since they run all the time.
/// </summary>
public static class TargetsProvider
{
    private const int MostOverlaps = 20;
    private const int MostSurrounding = 2;
    private const float MostHeightDifference = 1;

    /// <summary>
    /// The living targets within a radius that are not yet crowded by attackers, among the nearest 20 colliders.
    /// </summary>
    public static void GetTargets(Transform origin, float radius, LayerMask mask, List<ICombatTarget> targets)
    {
        targets.Clear();
        var position = origin.Position;
        var buffer = default(OverlapBuffer);
        Span<Collider> overlaps = buffer;
        foreach (var collider in overlaps[..origin.SceneObject.World.Physics.FindInSphere(position, radius, mask, overlaps)])
        {
            if (collider.SceneObject != origin.SceneObject
                && collider.GetComponent<ICombatTarget>() is { } target
                && !target.Attributable.IsDead()
                && !IsCrowded(target)
                && Vector3.Distance(position, target.Transform.Position) <= radius)
            {
                targets.Add(target);
            }
        }
    }

    /// <summary>The targets of the highest priority, in their order.</summary>
    public static void GetTargetsByPriority(List<ICombatTarget> targets, List<ICombatTarget> foremost)
    {
        foremost.Clear();
        foreach (var target in targets)
        {
            if (foremost.Count > 0 && target.Priority > foremost[0].Priority)
            {
                foremost.Clear();
            }

            if (foremost.Count == 0 || target.Priority == foremost[0].Priority)
            {
                foremost.Add(target);
            }
        }
    }

    /// <summary>The nearest target that is about level with the origin; of equals, the first.</summary>
    public static ICombatTarget? GetClosestTarget(List<ICombatTarget> targets, Transform origin)
    {
        var (closest, closestDistance) = (default(ICombatTarget), float.PositiveInfinity);
        foreach (var target in targets)
        {
            var offset = target.Transform.Position - origin.Position;
            if (MathF.Abs(offset.Y) < MostHeightDifference && offset.Length() < closestDistance)
            {
                (closest, closestDistance) = (target, offset.Length());
            }
        }

        return closest;
    }

    private static bool IsCrowded(ICombatTarget target) =>
        target.Attributable.GetAttribute<VariablesTag, SurroundedDamageProvidesAmountAttribute>()?.Value > MostSurrounding;

    [InlineArray(MostOverlaps)]
    private struct OverlapBuffer
    {
        private Collider _first;
    }
}
