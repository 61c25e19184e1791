namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>
/// How one body keeps clear of its neighbours: it swerves early, does not press on at contact, and undoes overlaps. The
/// neighbours come nearest first: those whose gap is less than <see cref="Near"/>, then the rest.
/// </summary>
internal readonly ref struct Avoidance(in Body self, ReadOnlySpan<Body> neighbours, int nearCount, float squeezedRadius)
{
    /// <summary>The gap from which on a neighbour matters.</summary>
    public const float Range = 1.5f;

    /// <summary>
    /// The gap within which a neighbour matters to all but the swerve: those that it touches, overlaps, closes in on too
    /// fast or could be brought too near by one step all lie this near, unless it goes fast or far enough for more.
    /// </summary>
    public const float Near = 0.5f;

    private const float Foresight = 1;
    private const float Comfort = 0.1f;
    private const float ReactionTime = 0.15f;
    private const float Creep = 0.4f;
    private const float ToleratedOverlap = 0.02f;
    private const float SeparationRate = 20;

    // Of the contact distance. Closer than this, two soldiers are seen standing inside each other, so no step may bring
    // them so close: neither a press from behind, nor two that are pushed at each other, nor a wall that turns a sidestep
    // into a slide toward the other. One that slips out between standing units passes through them.
    private const float Firm = 0.88f;

    // Of the room that is left between two that move, the part that each may close in one step.
    private const float ShareOfRoom = 0.5f;

    // Two that meet dead ahead both keep right.
    private const float KeepRight = 0.05f;

    private readonly ref readonly Body _self = ref self;
    private readonly ReadOnlySpan<Body> _neighbours = neighbours;
    private readonly ReadOnlySpan<Body> _near = neighbours[..nearCount];

    /// <summary>Whether it touches one who rests on its aim, or who queues for the same spot ahead of it.</summary>
    public bool IsAimTaken()
    {
        // Stopping at the first touch would grow long queues. It goes on until it is wedged between two.
        var isWedged = _self.IsResting || _self.IsImpatient;
        var remaining = Vector2.Distance(_self.Position, _self.Aim);
        foreach (ref readonly var other in Within(Comfort))
        {
            if (!RestsOnAim(other) || Vector2.Distance(other.Position, _self.Position) > Contact(other) + Comfort)
            {
                continue;
            }

            var itsDistance = Vector2.Distance(other.Position, _self.Aim);
            var isAhead = itsDistance < remaining;
            var leavesNoRoom = other.IsFixed && remaining < Contact(other) - itsDistance + (2 * Comfort);
            if (leavesNoRoom || (isAhead && (isWedged || itsDistance < other.Radius)))
            {
                return true;
            }

            isWedged |= isAhead;
        }

        return false;
    }

    /// <summary>Bends a wanted velocity away from those whom it would run into within the next second.</summary>
    public Vector2 Swerve(Vector2 wanted, float secondsToGo)
    {
        var (swerve, horizon) = (Vector2.Zero, MathF.Min(Foresight, secondsToGo));
        foreach (ref readonly var other in _neighbours)
        {
            var offset = other.Position - _self.Position;
            var closing = wanted - other.Velocity;
            var approach = Vector2.Dot(offset, closing);
            var squaredSpeed = closing.LengthSquared();
            if (approach <= 0 || approach >= squaredSpeed * horizon || RestsOnAim(other))
            {
                continue;
            }

            // Most pass wide of it, which shows without a root: how far it passes is the cross product over the speed.
            var (cross, clear) = ((offset.X * closing.Y) - (offset.Y * closing.X), Contact(other) + Comfort + 1e-3f);
            if (cross * cross > clear * clear * squaredSpeed)
            {
                continue;
            }

            var left = closing.Left() / MathF.Sqrt(squaredSpeed);
            var miss = Vector2.Dot(offset, left);
            var lacking = Contact(other) + Comfort - MathF.Abs(miss);
            if (lacking > 0)
            {
                var urgency = lacking * _self.ShareAgainst(other) / MathF.Max(approach / squaredSpeed, ReactionTime);

                // Two that march side by side hardly close in, and should not shy from each other.
                urgency = MathF.Min(urgency, MathF.Sqrt(squaredSpeed));
                swerve += left * (miss > -KeepRight ? -urgency : urgency);
            }
        }

        var speed = wanted.Length();
        return (wanted + swerve.AtMost(speed)).AtMost(speed);
    }

    /// <summary>Deflects a velocity along the neighbours that it would press into, and slows it if it is hemmed in.</summary>
    public Vector2 Restrain(Vector2 velocity)
    {
        // Only a neighbour that it would reach within half its reaction time is closed in on too fast.
        var reachable = Within(velocity.Length() * ReactionTime / 2);
        var deflected = velocity;
        foreach (ref readonly var other in reachable)
        {
            deflected -= Excess(deflected, other, out var toward) * toward;
        }

        if (deflected == velocity)
        {
            return velocity;
        }

        // Sliding off one neighbour may have turned it into another.
        var kept = 1f;
        foreach (ref readonly var other in reachable)
        {
            var excess = Excess(deflected, other, out var toward);
            kept = excess > Creep ? MathF.Min(kept, 1 - ((excess - Creep) / Vector2.Dot(deflected, toward))) : kept;
        }

        return deflected * kept;
    }

    /// <summary>The shift by which it works its way out of the neighbours that it overlaps.</summary>
    public Vector2 Separation(float seconds)
    {
        var shift = Vector2.Zero;
        foreach (ref readonly var other in _near)
        {
            var away = _self.Position - other.Position;
            var contact = Contact(other);
            if (away.LengthSquared() < (contact - ToleratedOverlap) * (contact - ToleratedOverlap))
            {
                var distance = away.Length();
                var direction = distance > 1e-4f ? away / distance : Apart(other);
                var rate = other.IsFixed ? 1 : SeparationRate * seconds;

                // Between two that both move or both rest, priority has no say here: the meek would be crushed.
                var share = other.IsFixed || other.IsResting != _self.IsResting ? _self.ShareAgainst(other) : 0.5f;
                shift += direction * ((contact - distance) * share * rate);
            }
        }

        return shift;
    }

    /// <summary>
    /// Takes from a move whatever would bring it nearer to a neighbour than its share of the room between them allows, and
    /// where that is not enough, as between two neighbours, shortens it until it is.
    /// </summary>
    public Vector2 Hold(Vector2 move)
    {
        // A neighbour that is further than this beyond the firm distance has room enough for any move of this length.
        var margin = move.Length() / ShareOfRoom;
        var reachable = Within(margin);
        var held = move;
        foreach (ref readonly var other in reachable)
        {
            var toward = other.Position - _self.Position;
            var approach = Vector2.Dot(held, toward);
            var reach = FirmDistance(other) + margin;
            if (approach > 0 && toward.LengthSquared() < reach * reach)
            {
                var distance = toward.Length();
                var excess = approach - (Room(other, distance) * distance);
                held -= excess > 0 ? toward * (excess / (distance * distance)) : Vector2.Zero;
            }
        }

        if (held == move)
        {
            return move;
        }

        // Taking from it for one neighbour may have turned it toward another.
        var kept = 1f;
        foreach (ref readonly var other in reachable)
        {
            var toward = other.Position - _self.Position;
            var approach = Vector2.Dot(held, toward);
            if (approach > 0)
            {
                var distance = toward.Length();
                kept = MathF.Min(kept, Room(other, distance) * distance / approach);
            }
        }

        return held * kept;
    }

    /// <summary>Its share of the speed by which a velocity closes in on a neighbour too fast.</summary>
    private float Excess(Vector2 velocity, in Body other, out Vector2 toward)
    {
        toward = other.Position - _self.Position;
        if (Vector2.Dot(velocity, toward) <= 0 || (other.IsFixed && _self.IsEscaping))
        {
            return 0;
        }

        var distance = toward.Length();
        toward /= distance;
        var allowed = (MathF.Max(distance - Contact(other), 0) / (ReactionTime / 2))
            + MathF.Max(Vector2.Dot(other.Velocity, toward), 0);
        return MathF.Max(Vector2.Dot(velocity, toward) - allowed, 0) * MathF.Min(0.5f + _self.ShareAgainst(other), 1);
    }

    /// <summary>
    /// How far it may come toward a neighbour in one step. Within the firm distance it may come no closer. Short of it, of
    /// two that move each may close its share of what is left, as both see where the other stood at the start of the step;
    /// a standing unit never moves, so toward it the whole. However both move, then, no step brings them within it, not
    /// even when each is pushed straight at the other.
    /// </summary>
    private float Room(in Body other, float distance) => other.IsFixed && _self.IsEscaping
        ? float.PositiveInfinity
        : MathF.Max(distance - FirmDistance(other), 0) * (other.IsFixed ? 1 : ShareOfRoom);

    private float FirmDistance(in Body other) => Firm * Contact(other);

    /// <summary>The neighbours among which all those lie whose gap to it is less than the given one.</summary>
    private ReadOnlySpan<Body> Within(float gap) => gap < Near ? _near : _neighbours;

    private bool RestsOnAim(in Body other) => other.IsResting
        && Vector2.DistanceSquared(other.Aim, _self.Aim) < (_self.Radius + other.Radius) * (_self.Radius + other.Radius);

    // Routes are planned for one width. A wider body that is stuck between fixed ones makes itself that thin.
    private float Contact(in Body other) =>
        other.Radius + (other.IsFixed && _self.IsImpatient ? MathF.Min(_self.Radius, squeezedRadius) : _self.Radius);

    /// <summary>Opposite directions for two bodies on the very same spot.</summary>
    private Vector2 Apart(in Body other)
    {
        var (sin, cos) = MathF.SinCos(_self.Id + other.Id);
        return new Vector2(cos, sin) * Math.Sign(_self.Id - other.Id);
    }
}
