using Redoubt.Engine.Animation;
using Redoubt.Engine.Physics;

namespace Redoubt.Game.Units.Ragdolls;

/// <summary>
/// Hands a skeleton from its animator to physics, and back if it is recoverable.
/// The lists that content leaves out are read off the skeleton, from the hips down.
/// </summary>
public sealed class RagdollController : Component
{
    private const float BlendSeconds = 0.5f;
    private const float GroundRayLength = 10;

    [Authored] private bool _isRecoverable;
    [Authored] private LayerMask _groundLayerMask;

    /// <summary>Scaled seconds from a hit to the start of the stand-up.</summary>
    [Authored] private float _timeOut = 1;

    [Authored] private AnimatorNames _forwardAnimatorNames = new();

    /// <summary>For a body that lies face down.</summary>
    [Authored] private AnimatorNames _backwardAnimatorNames = new();

    [Authored] private Animator _animator = null!;
    [Authored] private RigidBody _hips = null!;

    /// <summary>The root that is put on the ground under the hips before standing up; this object unless stated.</summary>
    [Authored] private Transform? _mainTransform;

    [Authored] private List<RigidBody> _rigidbodies = [];
    [Authored] private List<Collider> _colliders = [];
    [Authored] private List<Transform> _bones = [];

    /// <summary>The rest pose of each body.</summary>
    [Authored] private List<BoneTransform> _boneTransforms = [];

    private readonly List<RigidBody> _rigidbodiesInRadius = [];
    private List<BoneTransform> _animationBoneTransforms = [];
    private List<BoneTransform> _ragdollBoneTransforms = [];
    private bool _isKilled;

    /// <summary>Counts the falls. A recovery goes on only while the fall that it answers is the latest.</summary>
    private int _fall;

    /// <summary>The ragdoll was switched on (true) or began to stand up (false).</summary>
    public event Action<bool>? OnAbleChanged;

    [Authored] public RagdollPreset? RagdollPreset { get; init; }

    /// <summary>Throws the body up and along the direction. For a recoverable body it ends when the stand-up begins.</summary>
    public async Flow Hit(Vector3 position, Vector3 direction, float force, float radius)
    {
        SetAble(true);
        AddForce(position, (direction with { Y = 1 }).Normalized(), force, radius);
        if (_isRecoverable && !_isKilled)
        {
            var fall = _fall;
            await Wait.Seconds(_timeOut);
            if (fall == _fall)
            {
                SetAble(false);
            }
        }
    }

    /// <summary>Shares an impulse among the bodies within the radius, or gives it whole to the nearest.</summary>
    public void AddForce(Vector3 position, Vector3 direction, float force, float radius)
    {
        _rigidbodiesInRadius.Clear();
        var (nearest, leastDistance) = (_rigidbodies[0], float.PositiveInfinity);
        foreach (var body in _rigidbodies)
        {
            var distance = Vector3.Distance(body.Bounds.ClosestPoint(position), position);
            if (distance < leastDistance)
            {
                (nearest, leastDistance) = (body, distance);
            }

            if (distance <= radius)
            {
                _rigidbodiesInRadius.Add(body);
            }
        }

        if (_rigidbodiesInRadius.Count == 0)
        {
            _rigidbodiesInRadius.Add(nearest);
        }

        foreach (var body in _rigidbodiesInRadius)
        {
            body.AddImpulse(direction * force / _rigidbodiesInRadius.Count);
        }
    }

    public void SetKinematic(bool frozen)
    {
        foreach (var body in _rigidbodies)
        {
            body.IsKinematic = frozen;
        }
    }

    public void SetCollidersEnabled(bool enabled)
    {
        foreach (var collider in _colliders)
        {
            collider.IsEnabled = enabled;
        }
    }

    /// <summary>True lets the body fall; false stands it up.</summary>
    public void SetAble(bool value)
    {
        OnAbleChanged?.Invoke(value);
        SetKinematic(!value);

        // The limbs are solid exactly while they are free: without colliders they would drop through the ground.
        SetCollidersEnabled(value);
        _animator.IsEnabled = false;
        if (value)
        {
            _fall++;
            return;
        }

        PutRootOnGround();
        StandUp(flipped: _hips.Transform.Forward.Y < 0).Forget();
    }

    /// <summary>Blends the fallen pose into the start of a stand-up clip, and lets the animator play on from there.</summary>
    public async Flow StandUp(bool flipped)
    {
        var names = flipped ? _backwardAnimatorNames : _forwardAnimatorNames;
        var fall = _fall;
        _ragdollBoneTransforms = _bones.ConvertAll(BoneTransform.Of);
        SampleFirstFrame(names.Clip);
        await BonesTransition();
        if (fall == _fall)
        {
            _animator.IsEnabled = true;
            _animator.Play(names.State, layer: 0, startShare: 0);
        }
    }

    public async Flow BonesTransition()
    {
        var fall = _fall;
        for (var elapsed = 0f; elapsed < BlendSeconds && fall == _fall;)
        {
            var blend = Scalars.SmoothStep(elapsed / BlendSeconds);
            for (var i = 0; i < _bones.Count; i++)
            {
                var (from, to) = (_ragdollBoneTransforms[i], _animationBoneTransforms[i]);
                _bones[i].SetLocalPose(
                    Vectors.Lerp(from.Position, to.Position, blend),
                    Rotations.Slerp(from.Rotation, to.Rotation, blend));
            }

            elapsed += Clock.DeltaTime;
            await Wait.NextFrame();
        }
    }

    /// <summary>Ends any recovery and leaves the body down until the component is enabled again.</summary>
    public void Kill()
    {
        _isKilled = true;
        SetAble(true);
    }

    protected override void HandleCreated()
    {
        FillIfEmpty(_rigidbodies, _hips.SceneObject.GetComponentsInChildren<RigidBody>());
        FillIfEmpty(_colliders, _rigidbodies.SelectMany(body => body.SceneObject.Components.OfType<Collider>()));
        FillIfEmpty(_bones, _rigidbodies.Select(body => body.Transform));
        FillIfEmpty(_boneTransforms, _rigidbodies.Select(body => BoneTransform.Of(body.Transform)));
        _animationBoneTransforms = _bones.ConvertAll(BoneTransform.Of);
        _ragdollBoneTransforms = _animationBoneTransforms;
        SetKinematic(true);
    }

    protected override void HandleEnabled()
    {
        _isKilled = false;
        SetKinematic(true);
        SetCollidersEnabled(false);
        for (var i = 0; i < _rigidbodies.Count; i++)
        {
            _boneTransforms[i].ApplyTo(_rigidbodies[i].Transform);
        }

        _animator.IsEnabled = true;
    }

    protected override void HandleDisabled() => Kill();

    private static void FillIfEmpty<T>(List<T> list, IEnumerable<T> items) => list.AddRange(list.Count == 0 ? items : []);

    private void PutRootOnGround()
    {
        var (position, rotation) = (_hips.Transform.Position, _hips.Transform.Rotation);
        if (World.Physics.CastRay(new Ray(position, -Vectors.Up), GroundRayLength, _groundLayerMask, out var hit))
        {
            (_mainTransform ?? Transform).Position = hit.Point;
            _hips.Transform.SetPose(position, rotation);
        }
    }

    private void SampleFirstFrame(string clipName)
    {
        if (_animator.FindClip(clipName) is not { } clip)
        {
            return;
        }

        var (position, rotation) = (_animator.Transform.Position, _animator.Transform.Rotation);
        _animator.Sample(clip, 0);
        _animationBoneTransforms = _bones.ConvertAll(BoneTransform.Of);
        _animator.Transform.SetPose(position, rotation);
    }
}
