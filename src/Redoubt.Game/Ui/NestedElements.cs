namespace Redoubt.Game.Ui;

/// <summary>Shows pooled elements inside other elements.</summary>
public static class NestedElements
{
    /// <summary>Shows an element in the middle of the parent. Gives none if the parent has gone off meanwhile.</summary>
    public static async Flow<T?> ShowUiElementUnder<T>(this UiManager uiManager, Transform parent, float scale = 1)
        where T : UiElement
    {
        var element = await uiManager.ShowUiElement<T>();
        if (!parent.Exists() || !parent.SceneObject.IsActive)
        {
            uiManager.HideUiElement(element);
            return null;
        }

        element.Transform.SetParent(parent, keepWorldPose: false);
        element.Transform.LocalScale = new Vector3(scale);
        element.Transform.LocalPosition = Vector3.Zero;
        return element;
    }
}
