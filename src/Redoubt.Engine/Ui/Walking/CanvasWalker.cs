/*
 * Walks a canvas depth first, passing bounds, screen matrix and opacity down in a frame. At each
 * object it first gathers these from the components, then arranges layout groups and visits the
 * rest, and last goes down to the active children, which therefore follow the places just given to
 * them. Subclasses act through the visit and mask hooks.
 */
namespace Redoubt.Engine.Ui.Walking;

/// <summary>Goes through a canvas in drawing order and lays it out on the way, so nothing is met out of place.</summary>
internal class CanvasWalker
{
    public void Walk(Canvas canvas, Matrix3x2 toScreen) =>
        Walk(canvas.Transform, new UiFrame(canvas.Bounds, toScreen, 1), isRoot: true);

    protected virtual void Visit(Component component, in UiFrame frame)
    {
    }

    protected virtual void EnterMask(Mask mask, in UiFrame frame)
    {
    }

    protected virtual void LeaveMask()
    {
    }

    private void Walk(Transform node, in UiFrame parent, bool isRoot)
    {
        var (bounds, alpha) = (parent.Bounds, parent.Alpha);
        var components = node.SceneObject.Components;
        Mask? mask = null;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                // A nested canvas ends this branch: neither its components nor its children are
                // visited.
                case Canvas when !isRoot:
                    return;
                case UiRect rect:
                    bounds = rect.Follow(parent.Bounds);
                    break;
                // Opacity multiplies on the way down: 0.5 inside 0.5 gives 0.25.
                case CanvasGroup { IsEnabled: true } group:
                    alpha *= group.Alpha;
                    break;
                case Mask { IsEnabled: true } found:
                    mask = found;
                    break;
            }
        }

        // The root's matrix already leads to the screen, so its own placement is not applied
        // again.
        var frame = new UiFrame(bounds, isRoot ? parent.ToScreen : parent.ToScreenFrom(node), alpha);
        for (var i = 0; i < components.Count; i++)
        {
            // Layouts run even at zero opacity; only visits are skipped.
            if (components[i] is LayoutGroup { IsEnabled: true } layout)
            {
                layout.Arrange(bounds);
            }
            else if (alpha > 0 && components[i].IsEnabled)
            {
                Visit(components[i], frame);
            }
        }

        WalkChildren(node, frame, mask);
    }

    private void WalkChildren(Transform node, in UiFrame frame, Mask? mask)
    {
        if (mask is not null)
        {
            EnterMask(mask, frame);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].SceneObject.IsActiveSelf)
            {
                Walk(node.Children[i], frame, isRoot: false);
            }
        }

        if (mask is not null)
        {
            LeaveMask();
        }
    }
}
