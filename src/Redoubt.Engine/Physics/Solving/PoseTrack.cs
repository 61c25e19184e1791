namespace Redoubt.Engine.Physics.Solving;

/// <summary>A moving body's pose at the last two fixed steps. Between steps its transform shows a blend of the two.</summary>
internal sealed class PoseTrack(Transform transform)
{
    /// <summary>Covers the rounding of a change of parent, which is no move.</summary>
    private const float Tolerance = 1e-4f;

    private Vector3 _previousPosition;
    private Quaternion _previousRotation;
    private Vector3 _shownPosition;
    private Quaternion _shownRotation;

    // The transform's count of moves when the track last read it, and when it last showed the pose: while it stays the
    // same, nobody else has moved the transform since.
    private int _movesSeen;
    private int _movesShown = -1;
    private (Vector3 Position, Quaternion Rotation) _shownTarget;

    public Vector3 Position { get; private set; }

    public Quaternion Rotation { get; private set; }

    /// <summary>The way come since triggers were last tested. A jump is no part of it.</summary>
    public Vector3 Travel { get; set; }

    public bool IsResting => _previousPosition == Position && _previousRotation == Rotation;

    public void Restart()
    {
        Position = _previousPosition = _shownPosition = transform.Position;
        Rotation = _previousRotation = _shownRotation = transform.Rotation;
        Travel = Vector3.Zero;
        (_movesSeen, _movesShown) = (transform.Moves, transform.Moves - 1);
    }

    /// <summary>Takes over a pose that someone else gave the transform, as a jump, and tells whether there was one.</summary>
    public bool FollowTransform()
    {
        if (transform.Moves == _movesSeen)
        {
            return false;
        }

        _movesSeen = transform.Moves;
        var hasJumped = Vector3.DistanceSquared(transform.Position, _shownPosition) > Tolerance * Tolerance;
        if (hasJumped)
        {
            Position = _previousPosition = _shownPosition = transform.Position;
            Travel = Vector3.Zero;
        }

        var hasTurned = (transform.Rotation - _shownRotation).LengthSquared() > Tolerance * Tolerance;
        if (hasTurned)
        {
            Rotation = _previousRotation = _shownRotation = transform.Rotation;
        }

        return hasJumped || hasTurned;
    }

    public void MoveTo(Vector3 position, Quaternion rotation)
    {
        Travel += position - Position;
        (Position, Rotation) = (position, rotation);
    }

    /// <summary>Ends the blend: the present pose becomes the one that the next move starts from.</summary>
    public void Settle() => (_previousPosition, _previousRotation) = (Position, Rotation);

    public void Show(float fraction)
    {
        var position = Vectors.Lerp(_previousPosition, Position, fraction);
        var isTurning = fraction < 1 && _previousRotation != Rotation;
        var rotation = isTurning ? Quaternion.Lerp(_previousRotation, Rotation, fraction) : Rotation;
        if (transform.Moves == _movesShown && _shownTarget == (position, rotation))
        {
            // A body at rest is shown where it already is.
            return;
        }

        if (position != transform.Position || rotation != transform.Rotation)
        {
            transform.SetPose(position, rotation);
        }

        (_shownPosition, _shownRotation) = (transform.Position, transform.Rotation);
        (_movesSeen, _movesShown, _shownTarget) = (transform.Moves, transform.Moves, (position, rotation));
    }
}
