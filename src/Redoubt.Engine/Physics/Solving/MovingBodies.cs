namespace Redoubt.Engine.Physics.Solving;

/// <summary>
/// The bodies in motion: every dynamic one, and the kinematic ones that were just moved. Keeps their transforms posed.
/// </summary>
internal sealed class MovingBodies
{
    private bool _isSorted = true;

    public List<RigidBody> Bodies { get; } = [];

    public bool AnyIsDynamic => Bodies.Exists(static body => body.IsDynamic);

    public void Add(RigidBody body)
    {
        Bodies.Add(body);
        _isSorted = false;
    }

    public void Remove(RigidBody body) => Bodies.Remove(body);

    public void HandleDepthChanged() => _isSorted = false;

    /// <summary>
    /// Takes over what others did to the transforms. All are read before any is posed, which would move its children.
    /// </summary>
    public void FollowTransforms()
    {
        foreach (var body in Bodies)
        {
            body.FollowTransform();
        }
    }

    public void Settle()
    {
        foreach (var body in Bodies)
        {
            body.Pose.Settle();
        }
    }

    public void TakePosesFromSolver()
    {
        foreach (var body in Bodies)
        {
            body.Free?.CopyTo(body.Pose);
        }
    }

    /// <summary>Poses each transform that far from the previous fixed step to the last.</summary>
    public void Show(float fraction)
    {
        SortParentsFirst();
        foreach (var body in Bodies)
        {
            body.Pose.Show(fraction);
        }
    }

    /// <summary>Starts every body's way anew, and lets go of the kinematic ones that no longer move.</summary>
    public void EndTravel()
    {
        for (var i = Bodies.Count - 1; i >= 0; i--)
        {
            var body = Bodies[i];
            body.Pose.Travel = Vector3.Zero;
            if (!body.IsDynamic && (body.Pose.IsResting || !body.SceneObject.IsActive))
            {
                body.StopTracking();
            }
        }
    }

    // The list is nearly always in order already, and equals must keep theirs.
    private void SortParentsFirst()
    {
        if (_isSorted)
        {
            return;
        }

        _isSorted = true;
        for (var i = 1; i < Bodies.Count; i++)
        {
            for (var j = i; j > 0 && Bodies[j - 1].Depth > Bodies[j].Depth; j--)
            {
                (Bodies[j - 1], Bodies[j]) = (Bodies[j], Bodies[j - 1]);
            }
        }
    }
}
