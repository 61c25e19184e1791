namespace Redoubt.Engine.Visuals.Cameras;

/// <summary>Moves its object's camera to the leading virtual camera, easing from one to the next, and shakes it.</summary>
public sealed class CameraRig : Component
{
    private Camera _camera = null!;
    private Shot _blendStart;
    private Shot _shot;
    private float _blendProgress;
    private float _shakeAmplitude;
    private float _shakeDecay;

    /// <summary>Real seconds that the move from one virtual camera to another takes.</summary>
    [Authored] public float BlendDuration { get; set; } = 0.6f;

    /// <summary>The virtual camera that is followed or blended to.</summary>
    public VirtualCamera? Leader { get; private set; }

    /// <summary>Starts a shake, unless a stronger one is running: a chain of blasts must not add up to an earthquake.</summary>
    internal void Shake(float amplitude, float duration)
    {
        if (amplitude >= _shakeAmplitude)
        {
            (_shakeAmplitude, _shakeDecay) = (amplitude, amplitude / Math.Max(duration, 0.001f));
        }
    }

    internal void Move()
    {
        if (FindLeader() is not { } leader)
        {
            return;
        }

        if (leader != Leader)
        {
            // A first view, or the first of a new scene, is cut to.
            _blendProgress = Leader.Exists() ? 0 : 1;
            (_blendStart, Leader) = (_shot, leader);
        }

        _blendProgress += Clock.RealDeltaTime / Math.Max(BlendDuration, 1e-6f);
        _shot = Shot.Blend(_blendStart, Shot.Of(leader), Scalars.SmoothStep(_blendProgress));
        _shakeAmplitude = Scalars.MoveTowards(_shakeAmplitude, 0, _shakeDecay * Clock.RealDeltaTime);

        var eye = new Vector3(Tremor() * _shakeAmplitude, -_shot.Distance);
        Transform.SetPose(_shot.Focus + eye.Rotated(_shot.Rotation), _shot.Rotation);
        _camera.OrthographicSize = _shot.Size;
    }

    protected override void HandleEnabled()
    {
        _camera = GetComponent<Camera>() ?? throw new InvalidOperationException($"{this} has no camera to move.");
        World.Visuals.Rigs.Add(this);
    }

    protected override void HandleDisabled()
    {
        World.Visuals.Rigs.Remove(this);
        (Leader, _shakeAmplitude) = (null, 0);
    }

    private Vector2 Tremor() => new((float)Math.Sin(Clock.RealTime * 59) * 0.7f, (float)Math.Cos(Clock.RealTime * 73));

    private VirtualCamera? FindLeader()
    {
        VirtualCamera? leader = null;
        foreach (var candidate in World.Visuals.VirtualCameras)
        {
            leader = leader is null || candidate.Priority >= leader.Priority ? candidate : leader;
        }

        return leader;
    }

    private readonly record struct Shot(Vector3 Focus, Quaternion Rotation, float Distance, float Size)
    {
        public static Shot Of(VirtualCamera view) =>
            new(view.Transform.Position, view.Transform.Rotation, view.Distance, view.OrthographicSize);

        public static Shot Blend(Shot from, Shot to, float t) => new(
            Vectors.Lerp(from.Focus, to.Focus, t),
            Rotations.Slerp(from.Rotation, to.Rotation, t),
            Scalars.Lerp(from.Distance, to.Distance, t),
            Scalars.Lerp(from.Size, to.Size, t));
    }
}
