namespace Redoubt.Game.Core.Attributes;

/// <summary>
/// A part of the holder's own object tree. It means nothing on another holder, so it is never replaced or copied.
/// </summary>
public abstract class ScenePartAttribute<T> : AttributeBase
    where T : class
{
    [Authored(Shorthand = true)] public T? Value { get; init; }
}

/// <summary>A transform of the holder.</summary>
public class TransformAttribute : ScenePartAttribute<Transform>;
