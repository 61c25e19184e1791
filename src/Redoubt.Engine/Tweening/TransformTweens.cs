/*
 * Reads the starting value when the tween is made, not when it first moves, so a delayed tween
 * still starts from the older value. The world's tween set then writes through the transform's
 * local setters, which mark the world pose stale.
 */
namespace Redoubt.Engine.Tweening;

/// <summary>Tweens from a transform's present pose, turning to Euler angles. The transform is their target.</summary>
public static class TransformTweens
{
    public static Tween TweenLocalPosition(this Transform transform, Vector3 to, float seconds) =>
        TweensOf(transform).Value(transform, transform.LocalPosition, to, seconds, value => transform.LocalPosition = value);

    /// <summary>
    /// Takes the shortest arc: from no rotation, three quarters of a turn about one axis becomes a
    /// quarter turn the other way.
    /// </summary>
    public static Tween TweenLocalRotation(this Transform transform, Vector3 angles, float seconds) => TweensOf(transform)
        .Value(transform, transform.LocalRotation, Rotations.Euler(angles), seconds, value => transform.LocalRotation = value);

    public static Tween TweenScale(this Transform transform, Vector3 to, float seconds) =>
        TweensOf(transform).Value(transform, transform.LocalScale, to, seconds, value => transform.LocalScale = value);

    public static Tween TweenScale(this Transform transform, float to, float seconds) =>
        transform.TweenScale(new Vector3(to), seconds);

    private static TweenSet TweensOf(Transform transform) => transform.SceneObject.World.Tweens;
}
