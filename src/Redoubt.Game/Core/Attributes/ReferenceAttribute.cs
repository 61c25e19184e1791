namespace Redoubt.Game.Core.Attributes;

/// <summary>A reference, compared by identity. A destroyed object counts as none.</summary>
public abstract class ReferenceAttribute<T> : ValueAttribute<T?>
    where T : class
{
    protected override bool IsUnchanged(T? value) => Value.OrNone() == value.OrNone();
}

/// <summary>A scene object.</summary>
public class SceneObjectAttribute : ReferenceAttribute<SceneObject>;
