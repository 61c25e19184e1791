namespace Redoubt.Engine.Physics.Solving;

/// <summary>
/// The bodies in motion: every dynamic one, and the kinematic ones that were just moved. Keeps their transforms posed.
/// </summary>
internal sealed class MovingBodies
{
    // The bodies before this place are in order; those after it came since the last sorting.
    private int _inOrder;

    public List<RigidBody> Bodies { get; } = [];

    public bool AnyIsDynamic => Bodies.Exists(static body => body.IsDynamic);

    public void Add(RigidBody body) => Bodies.Add(body);

    public void Remove(RigidBody body)
    {
        var index = Bodies.IndexOf(body);
        if (index < 0)
        {
            return;
        }

        Bodies.RemoveAt(index);
        if (index < _inOrder)
        {
            _inOrder--;
        }
    }

    public void HandleDepthChanged() => _inOrder = 0;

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

    // Each newcomer goes in after the last body that is no deeper, so equals keep their order. Looking for the place by
    // halves reads few of the bodies, which lie all over memory.
    private void SortParentsFirst()
    {
        for (; _inOrder < Bodies.Count; _inOrder++)
        {
            var body = Bodies[_inOrder];
            var (low, high) = (0, _inOrder);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = Bodies[middle].Depth > body.Depth ? (low, middle) : (middle + 1, high);
            }

            if (low < _inOrder)
            {
                Bodies.RemoveAt(_inOrder);
                Bodies.Insert(low, body);
            }
        }
    }
}
