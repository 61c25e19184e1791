using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Layout;

/// <summary>Makes a rect as high as all the active rects below it, at any depth, stacked up.</summary>
public sealed class VerticalLayoutSizeFitter : Component
{
    [Authored] private VerticalLayout _layoutGroup = null!;
    [Authored] private UiRect _layoutTransform = null!;

    public void FitToContent() => _layoutTransform.Height = _layoutGroup.Padding.Total.Y + _layoutTransform.SceneObject
        .GetComponentsInChildren<UiRect>()
        .Where(rect => rect != _layoutTransform && rect.SceneObject.IsActive)
        .Sum(rect => rect.Height + _layoutGroup.Spacing);
}
