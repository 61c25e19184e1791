using Redoubt.Engine.Physics;
using Redoubt.Game.Combat.Damage;

namespace Redoubt.Game.Battle.Debris;

/// <summary>
/// A cluster of breakable pieces. Those near a blow fly off; the rest may collapse; in the end all sink out of the way.
/// </summary>
public sealed class DerbiesController : Component
{
    private const int MostPiecesPerBreak = 20;
    private const float BreakRadius = 1;

    /// <summary>Pieces leave with a fierce spin, and must have stopped cartwheeling by the time that they freeze.</summary>
    private const float PieceSpinDrag = 2.5f;

    /// <summary>The pieces.</summary>
    [Authored] private List<Collider> _colliders = [];

    /// <summary>Scaled seconds that the rubble lies before it sinks.</summary>
    [Authored] private float _fadeDelay;

    /// <summary>The share of the way down that it sinks in a second.</summary>
    [Authored] private float _fadeSpeed = 1;

    [Authored] private float _fadeYOffsetDown;

    /// <summary>Whether a break brings the whole cluster down. Such a cluster is broken by blasts alone.</summary>
    [Authored] private bool _isFallingInstant;

    /// <summary>Its contacts break any other cluster, once that is active.</summary>
    [Authored] private TriggerObserver? _triggerObserver;

    /// <summary>Scaled seconds from the collapse to <see cref="OnSelfFallen"/>.</summary>
    [Authored] private float _delayAfterClusterAffected = 0.15f;

    /// <summary>The body that the unbroken pieces fall as.</summary>
    [Authored] private RigidBody _cluster = null!;

    /// <summary>Scales the speed of the pieces that fly off.</summary>
    [Authored] private float _clusterForce = 15;

    [Authored] private LayerMask _debrisMask;

    /// <summary>Dust, noise, and opening the way that the cluster blocked.</summary>
    [Authored] private AuthoredEvent _onBreak = new();

    private readonly Collider[] _buffer = new Collider[MostPiecesPerBreak];
    private readonly List<RigidBody> _affectedBodies = [];
    private bool _isActive;
    private bool _isSinking;

    public event Action? OnSelfFallen;

    /// <summary>Lets contacts break the cluster.</summary>
    public void SetActive() => _isActive = true;

    /// <summary>Throws the pieces on the side of the blow away from it.</summary>
    public void AffectCluster(Transform contactBody)
    {
        if (_isSinking)
        {
            return;
        }

        _onBreak.Invoke();
        var (center, contact) = (Transform.Position, contactBody.Position);
        var count = World.Physics.FindInSphere(center + (contact - center).Normalized(), BreakRadius, _debrisMask, _buffer);
        foreach (var piece in _buffer.AsSpan(0, count))
        {
            if (piece.SceneObject != SceneObject && piece.GetComponent<RigidBody>() is null)
            {
                BreakLoose(piece.SceneObject, center, contact);
            }
        }

        if (_isFallingInstant)
        {
            StartRoutine(SelfFalling());
        }
    }

    /// <summary>After the delay, freezes all pieces into one heap that blocks nothing, and sinks it.</summary>
    public async Flow Fade()
    {
        await Wait.Seconds(_fadeDelay);
        if (_isSinking)
        {
            return;
        }

        _isSinking = true;
        foreach (var body in _affectedBodies.Where(Existence.Exists))
        {
            body.IsKinematic = true;
            body.Transform.SetParent(Transform);
        }

        _cluster.OrNone()?.IsKinematic = true;
        foreach (var piece in AttachedPieces())
        {
            piece.IsTrigger = true;
        }

        StartRoutine(MoveDown(_fadeSpeed));
    }

    protected override void HandleEnabled()
    {
        if (!_isFallingInstant && _triggerObserver is { } observer)
        {
            WhileEnabled(
                () => observer.TriggerEnter += HandleClusterAffection,
                () => observer.TriggerEnter -= HandleClusterAffection);
        }
    }

    private void HandleClusterAffection(Collider collider)
    {
        if (_isActive)
        {
            AffectCluster(collider.Transform);
        }
    }

    private void BreakLoose(SceneObject piece, Vector3 center, Vector3 contact)
    {
        var body = piece.AddComponent(new RigidBody { SpinDrag = PieceSpinDrag });
        piece.Transform.SetParent(null);
        _affectedBodies.Add(body);

        var away = Vectors.Lerp((center - contact) * 0.1f, (body.Position - contact) * 0.9f, 0.5f);
        body.AddVelocity(away * _clusterForce);
        body.AddLocalAngularVelocity(Vectors.Forward * World.Random.Range(7, 25));
    }

    private IEnumerator<Wait> SelfFalling()
    {
        foreach (var piece in AttachedPieces())
        {
            piece.Transform.SetParent(_cluster.Transform);
            piece.IsTrigger = false;
        }

        _cluster.IsKinematic = false;
        yield return Wait.Seconds(_delayAfterClusterAffected);
        OnSelfFallen?.Invoke();
        Fade().Forget();
    }

    private IEnumerator<Wait> MoveDown(float speed)
    {
        var start = Transform.Position;
        for (var sunk = 0f; sunk < 1;)
        {
            sunk += Clock.DeltaTime * speed;
            Transform.Position = Vectors.Lerp(start, start - (Vectors.Up * _fadeYOffsetDown), sunk);
            yield return Wait.NextFrame();
        }

        SceneObject.SetActive(false);
    }

    // A break takes whatever pieces are near, so some of this cluster's may have gone to a neighbour, and some of its come here.
    private List<Collider> AttachedPieces() =>
    [
        .. _colliders.Concat(_affectedBodies.Select(body => body.GetComponent<Collider>()!))
            .Where(piece => piece.Exists() && piece.Transform.IsWithin(Transform)),
    ];
}
