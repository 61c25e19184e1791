using System.Runtime.InteropServices;

namespace Redoubt.Engine.Scenes;

/// <summary>A scene object's place in the tree and in space. Its world pose is worked out when it is asked for.</summary>
public sealed class Transform : IDestroyable
{
    // Made at the first child or the first look: most transforms are the ends of limbs, and marking them need not look further.
    private List<Transform>? _children;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _matrix;
    private Quaternion _rotation;

    // Everything below a stale transform is stale too, down to those that stand apart, so marking a tree stops at the
    // first one it meets.
    private bool _isStale = true;
    private bool _standsApart;

    internal Transform(SceneObject sceneObject, Transform? parent)
    {
        SceneObject = sceneObject;
        Link(parent);
    }

    /// <summary>
    /// The world pose that was last read is out of date. It is not raised again until the pose has been read again,
    /// and a handler must only take note: it may not read or move transforms.
    /// </summary>
    public event Action? OnMoved;

    /// <summary>
    /// Counts the times that the world pose went out of date, which are the times that <see cref="OnMoved"/> was raised.
    /// </summary>
    internal int Moves { get; private set; }

    public SceneObject SceneObject { get; }

    public bool IsDestroyed => SceneObject.IsDestroyed;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>
    /// Whether its world pose is its local one, whatever it hangs under: a screen canvas covers the screen wherever it is in
    /// the tree, while it still comes and goes with its parent.
    /// </summary>
    internal bool StandsApart
    {
        get => _standsApart;
        set
        {
            if (_standsApart != value)
            {
                MarkStale();
                _standsApart = value;
            }
        }
    }

    public IReadOnlyList<Transform> Children => _children ??= [];

    /// <summary>The place among the parent's children, which is the drawing order on a canvas. Setting it clamps.</summary>
    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => SetLocalPose(value, _localRotation);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => SetLocalPose(_localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale != value)
            {
                _localScale = value;
                MarkStale();
            }
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    /// <summary>From local space to world space.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Refresh();
            return ref _matrix;
        }
    }

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = PoseParent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }

        set => LocalRotation = PoseParent is not { } parent
            ? value
            : Quaternion.Normalize(Quaternion.Conjugate(parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>How long each local axis is in world space.</summary>
    public Vector3 Scale => new(Matrix.X.Length(), Matrix.Y.Length(), Matrix.Z.Length());

    public Vector3 Right => Vectors.Right.Rotated(Rotation);

    public Vector3 Up => Vectors.Up.Rotated(Rotation);

    public Vector3 Forward => Vectors.Forward.Rotated(Rotation);

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        if (_localPosition != position || _localRotation != rotation)
        {
            (_localPosition, _localRotation) = (position, rotation);
            MarkStale();
        }
    }

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Turns about the transform's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Rotations.Euler(eulerAngles));

    public void LookAt(Vector3 point) => Rotation = Rotations.Look(point - Position);

    public Vector3 ToWorldPoint(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    /// <summary>A transform scaled to nothing maps every point to its origin.</summary>
    public Vector3 ToLocalPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Whether this transform is the other one or lies under it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The first transform of that name below this one, in document order.</summary>
    public Transform? Find(string name)
    {
        if (_children is null)
        {
            return null;
        }

        foreach (var child in _children)
        {
            if ((child.SceneObject.Name == name ? child : child.Find(name)) is { } match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Moves the object under a parent, whose scene it joins, or to the root of the scene that it is in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        parent = parent.OrNone();
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{SceneObject} cannot become a child of {parent.SceneObject}.");
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Unlink();
        Link(parent);
        MarkStale();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            var inherited = PoseParent?.Scale ?? Vector3.One;
            LocalScale = inherited.X * inherited.Y * inherited.Z == 0 ? LocalScale : scale / inherited;
        }

        SceneObject.HandleParentChanged();
    }

    public override string ToString() => SceneObject.ToString();

    /// <summary>The parent whose pose this one is laid on, if any.</summary>
    private Transform? PoseParent => _standsApart ? null : Parent;

    internal void ForEachChild(Action<Transform> action) => _children?.ForEach(action);

    internal void Unlink()
    {
        if (Parent is null)
        {
            SceneObject.Scene.RemoveRoot(SceneObject);
        }

        Parent?._children!.Remove(this);
        Parent = null;
    }

    private void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is null)
        {
            SceneObject.Scene.AddRoot(SceneObject);
        }
        else
        {
            (parent._children ??= []).Add(this);
        }
    }

    private void MarkStale()
    {
        if (_isStale)
        {
            return;
        }

        _isStale = true;
        Moves++;
        OnMoved?.Invoke();

        // A handler may not move transforms, so the children stay as they are while they are marked.
        if (_children is not null)
        {
            foreach (var child in CollectionsMarshal.AsSpan(_children))
            {
                if (!child._isStale && !child._standsApart)
                {
                    child.MarkStale();
                }
            }
        }
    }

    // Most reads find the pose up to date, so this test is small enough to go into each of them.
    private void Refresh()
    {
        if (_isStale)
        {
            WorkOutWorldPose();
        }
    }

    private void WorkOutWorldPose()
    {
        // The parent's pose is brought up to date first, so that this one is made in one go.
        PoseParent?.Refresh();
        _isStale = false;
        var matrix = Matrix4x4.CreateFromQuaternion(_localRotation);
        matrix.X *= _localScale.X;
        matrix.Y *= _localScale.Y;
        matrix.Z *= _localScale.Z;
        matrix.Translation = _localPosition;
        if (PoseParent is not { } parent)
        {
            (_matrix, _rotation) = (matrix, _localRotation);
        }
        else
        {
            (_matrix, _rotation) = (matrix * parent._matrix, parent._rotation * _localRotation);
        }
    }
}
