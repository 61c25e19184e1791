namespace Redoubt.Engine.Scenes;

/// <summary>Finds components, by class or interface, above and below an object. Switched-off objects are searched too.</summary>
public static class ComponentSearch
{
    /// <summary>The nearest such component on the object or above it.</summary>
    public static T? GetComponentInParents<T>(this SceneObject start)
        where T : class => start.GetComponent<T>() ?? start.Transform.Parent?.SceneObject.GetComponentInParents<T>();

    /// <summary>The first such component in the object's tree.</summary>
    public static T? GetComponentInChildren<T>(this SceneObject top)
        where T : class
    {
        var match = top.GetComponent<T>();
        for (var i = 0; match is null && i < top.Transform.Children.Count; i++)
        {
            match = top.Transform.Children[i].SceneObject.GetComponentInChildren<T>();
        }

        return match;
    }

    /// <summary>Every such component in the object's tree, in document order.</summary>
    public static List<T> GetComponentsInChildren<T>(this SceneObject top)
        where T : class
    {
        List<T> matches = [];
        top.Collect(matches);
        return matches;
    }

    internal static void Collect<T>(this SceneObject top, List<T> matches)
    {
        foreach (var component in top.Attached)
        {
            if (component is T match)
            {
                matches.Add(match);
            }
        }

        for (var i = 0; i < top.Transform.Children.Count; i++)
        {
            top.Transform.Children[i].SceneObject.Collect(matches);
        }
    }
}
