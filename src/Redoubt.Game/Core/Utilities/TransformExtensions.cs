namespace Redoubt.Game.Core.Utilities;

/// <summary>
/// Turns a transform one step: by at most so many degrees, or, in the smooth forms, by that share of what is left.
/// A direction too short to have a heading turns nothing.
/// </summary>
public static class TransformExtensions
{
    /// <summary>Turns about the vertical only.</summary>
    public static void LookToTarget(this Transform transform, Vector3 target, float rotationSpeed) =>
        transform.LookInDirection(HeadingTo(transform, target), rotationSpeed);

    /// <inheritdoc cref="LookToTarget"/>
    public static void LookTargetSmooth(this Transform transform, Vector3 target, float rotationSpeed) =>
        transform.LookInDirectionSmooth(HeadingTo(transform, target), rotationSpeed);

    public static void LookInDirection(this Transform transform, Vector3 direction, float rotationSpeed) =>
        transform.LookInDirection(direction, Vectors.Up, rotationSpeed);

    public static void LookInDirection(this Transform transform, Vector3 direction, Vector3 up, float rotationSpeed)
    {
        if (!direction.IsNear(default))
        {
            transform.Rotation = Rotations.TurnTowards(transform.Rotation, Rotations.Look(direction, up), rotationSpeed);
        }
    }

    public static void LookInDirectionSmooth(this Transform transform, Vector3 direction, float rotationSpeed) =>
        transform.LookInDirectionSmooth(direction, Vectors.Up, rotationSpeed);

    public static void LookInDirectionSmooth(this Transform transform, Vector3 direction, Vector3 up, float rotationSpeed)
    {
        if (!direction.IsNear(default))
        {
            transform.Rotation = Rotations.Slerp(transform.Rotation, Rotations.Look(direction, up), rotationSpeed);
        }
    }

    /// <summary>Makes the whole turn at once.</summary>
    public static void LookAlong(this Transform transform, Vector3 direction) => transform.LookInDirectionSmooth(direction, 1);

    private static Vector3 HeadingTo(Transform transform, Vector3 target) => (target - transform.Position).Normalized().Flat();
}
