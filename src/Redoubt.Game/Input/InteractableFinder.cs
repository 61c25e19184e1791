using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;

namespace Redoubt.Game.Input;

/// <summary>The hit test: the front-most piece of UI first, and the scene when that has nothing to press.</summary>
internal sealed class InteractableFinder(World world)
{
    private readonly List<HitArea> _uiHits = [];

    /// <summary>Tried before the world's main camera.</summary>
    public Camera? Camera { get; set; }

    public bool IsOnScreen(Vector2 point) => new Area(Vector2.Zero, world.ScreenSize).Contains(point);

    public Interactable? FindAt(Vector2 point)
    {
        if (!IsOnScreen(point))
        {
            return null;
        }

        world.Ui.CastRay(point, _uiHits);
        return (_uiHits.Count > 0 ? _uiHits[0].SceneObject.GetComponentInParents<Interactable>() : null)
            ?? (HitFrom(Camera, point) ?? HitFrom(world.Visuals.MainCamera, point))?.GetComponent<Interactable>();
    }

    private SceneObject? HitFrom(Camera? camera, Vector2 point) =>
        camera.Exists()
        && world.Physics.CastRay(camera.ScreenPointToRay(point), float.PositiveInfinity, LayerMask.Everything, out var hit)
            ? hit.Collider.SceneObject
            : null;
}
