/*
 * Starts each tween from the value that the control has at the moment of the call, through the
 * tweens of the control's own world, and writes the steps back through the same property.
 */
using Redoubt.Engine.Tweening;

namespace Redoubt.Engine.Ui;

/// <summary>Tweens from a control's present look. The component is their target.</summary>
public static class UiTweens
{
    public static Tween TweenAnchoredPosition(this UiRect rect, Vector2 to, float seconds) =>
        rect.World.Tweens.Value(rect, rect.AnchoredPosition, to, seconds, value => rect.AnchoredPosition = value);

    /// <summary>
    /// Each step reads the position afresh and replaces only X, so a Y that other code changes
    /// meanwhile is kept.
    /// </summary>
    public static Tween TweenAnchoredPositionX(this UiRect rect, float to, float seconds) => rect.World.Tweens
        .Value(rect, rect.AnchoredPosition.X, to, seconds, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x });

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        image.World.Tweens.Value(image, image.FillAmount, to, seconds, value => image.FillAmount = value);

    public static Tween TweenAlpha(this Graphic graphic, float to, float seconds) =>
        graphic.World.Tweens.Value(graphic, graphic.Alpha, to, seconds, value => graphic.Alpha = value);

    public static Tween TweenAlpha(this CanvasGroup group, float to, float seconds) =>
        group.World.Tweens.Value(group, group.Alpha, to, seconds, value => group.Alpha = value);
}
