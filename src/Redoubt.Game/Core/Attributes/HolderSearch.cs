namespace Redoubt.Game.Core.Attributes;

/// <summary>Spares content from naming the obvious holder on every component.</summary>
public static class HolderSearch
{
    /// <summary>The nearest holder on the component's object or above it.</summary>
    public static IAttributable FindHolder(this Component component) =>
        component.SceneObject.GetComponentInParents<IAttributable>()
        ?? throw new InvalidOperationException($"{component} has no attribute holder.");
}
