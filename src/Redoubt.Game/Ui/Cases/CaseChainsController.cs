/*
 * Holds the chain pieces of a case still until they burst, then lets physics carry them. Creation
 * records each piece's pose and parent; each enable freezes the pieces, puts them back and listens
 * for the clip's "Explode" text, which leads to Explode. The cached lists are matched to
 * _chainRigidbodies by index, so that list must keep its order and length after creation.
 */
using Redoubt.Engine.Physics;
using Redoubt.Game.Core.Animations;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Bursts a case's chains when its clip says so, and puts them back on whenever the case is enabled.</summary>
public sealed class CaseChainsController : Component
{
    [Authored] private List<RigidBody> _chainRigidbodies = [];
    [Authored] private List<Collider> _chainColliders = [];
    [Authored] private AnimatorEventsListener _eventsListener = null!;
    [Authored] private Transform _explosionPoint = null!;
    [Authored] private float _explosionForce;
    [Authored] private float _explosionRadius;

    /// <summary>
    /// Radians per second at which a piece turns head over heels, for each unit that it lies off the blast's axis.
    /// </summary>
    [Authored] private float _tumble;

    private List<Vector3> _cachedPositions = [];
    private List<Quaternion> _cachedRotations = [];
    private List<Transform?> _cachedParents = [];

    public void Explode()
    {
        // This must come before the pushes: it frees the bodies from kinematic mode, and it also
        // zeroes their velocities, which would wipe out a blast given earlier.
        SetActiveChains(true);
        var origin = _explosionPoint.Position;
        foreach (var body in _chainRigidbodies)
        {
            body.AddBlastForce(_explosionForce, origin, _explosionRadius);
            // The cross product lies level, at right angles to the piece's offset, and is as long
            // as the level part of that offset. A piece 2 units to the side gets 2 * _tumble, and
            // one straight above the blast gets no turn.
            body.AddAngularVelocity(Vector3.Cross(Vectors.Up, body.Position - origin) * _tumble);
        }
    }

    public void SetActiveChains(bool isActive)
    {
        foreach (var body in _chainRigidbodies)
        {
            body.IsKinematic = !isActive;
            (body.Velocity, body.AngularVelocity) = (Vector3.Zero, Vector3.Zero);
        }

        _chainColliders.ForEach(collider => collider.IsEnabled = isActive);
    }

    protected override void HandleCreated()
    {
        _cachedPositions = _chainRigidbodies.ConvertAll(body => body.Transform.Position);
        _cachedRotations = _chainRigidbodies.ConvertAll(body => body.Transform.Rotation);
        _cachedParents = _chainRigidbodies.ConvertAll(body => body.Transform.Parent);
    }

    protected override void HandleEnabled()
    {
        SetActiveChains(false);
        foreach (var (i, body) in _chainRigidbodies.Index())
        {
            // The parent goes first, because changing it without keeping the world pose can move
            // the piece. SetPose then has the last word.
            body.Transform.SetParent(_cachedParents[i], keepWorldPose: false);
            body.Transform.SetPose(_cachedPositions[i], _cachedRotations[i]);
        }

        WhileEnabled(() => _eventsListener.OnEventReceived += HandleEvent, () => _eventsListener.OnEventReceived -= HandleEvent);
    }

    private void HandleEvent(string text)
    {
        if (text == "Explode")
        {
            Explode();
        }
    }
}
