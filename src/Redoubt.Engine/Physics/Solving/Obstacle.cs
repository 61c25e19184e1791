using Jitter2.Dynamics;
using Redoubt.Engine.Physics.Geometry;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Redoubt.Engine.Physics.Solving;

/// <summary>The solver's immovable copy of a solid collider that is part of no dynamic body.</summary>
internal sealed class Obstacle
{
    private readonly ConvexShape _shape;
    private int _revision;

    public Obstacle(ColliderProxy proxy, SolverBody solverBody)
    {
        Proxy = proxy;
        SolverBody = solverBody;
        _shape = proxy.Collider.Shape with { Center = Vector3.Zero, Rotation = Quaternion.Identity };
        solverBody.MotionType = MotionType.Static;
        Place();
        solverBody.AddShape(new SolverShape(proxy.Collider, _shape), MassInertiaUpdateMode.Preserve);
    }

    public ColliderProxy Proxy { get; }

    public SolverBody SolverBody { get; }

    /// <summary>Whether the copy no longer tells the truth about its collider.</summary>
    public bool IsOutdated => Proxy.IsRemoved || Proxy.Revision != _revision || !CanStandFor(Proxy.Collider);

    public static bool CanStandFor(Collider collider) => !collider.IsTrigger && collider.Body is not { IsDynamic: true };

    /// <summary>Follows a collider that has only moved. One that changed its size stays outdated.</summary>
    public void Follow()
    {
        if (Proxy.Revision != _revision && Proxy.Collider.Shape.OwnExtents.IsNear(_shape.OwnExtents))
        {
            Place();
        }
    }

    private void Place()
    {
        _revision = Proxy.Revision;
        SolverBody.Position = Proxy.Collider.Shape.Center;
        SolverBody.Orientation = Proxy.Collider.Shape.Rotation;
    }
}
