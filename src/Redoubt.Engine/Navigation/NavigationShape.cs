using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation;

/// <summary>
/// A patch of ground that shapes the navigation mesh while it is enabled: a rectangle, a circle, or with both a size and a
/// radius a rounded rectangle. It follows its object's pose and scale, as they are whenever the mesh is built.
/// </summary>
public abstract class NavigationShape : Component, IValidated
{
    /// <summary>The rectangle's extent along the object's x and z.</summary>
    [Authored] public Vector2 Size { get; init; }

    [Authored] public float Radius { get; init; }

    /// <summary>The shape's offset along the object's x and z.</summary>
    [Authored] public Vector2 Center { get; init; }

    internal Footprint Footprint => new(
        [.. Footprint.Rectangle(Center - (Size / 2), Center + (Size / 2)).Points.Select(InWorld)],
        Radius * MathF.Max(Transform.Scale.X, Transform.Scale.Z));

    public string? FindProblem() => Radius > 0 || (Size.X > 0 && Size.Y > 0) ? null : "It needs a size or a radius.";

    protected override void HandleEnabled() => World.Navigation.Add(this);

    protected override void HandleDisabled() => World.Navigation.Remove(this);

    private Vector2 InWorld(Vector2 local) => Transform.ToWorldPoint(local.FromPlan()).ToPlan();
}
