namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>
/// What others see of a crowd's member: its state at the start of the step, so the order of moving is of no account.
/// </summary>
internal readonly struct Body
{
    public Body(Walker walker, int id)
    {
        Id = id;
        Position = walker.Position;
        Velocity = walker.Velocity;
        Aim = walker.Route.IsEmpty ? Position : walker.Route.End;
        Radius = walker.Radius;
        IsResting = walker.IsResting;
        IsEscaping = walker.Route.Kind == RouteKind.Escape;
        IsImpatient = walker.IsImpatient;
        Meekness = (10f + walker.Priority) / (IsImpatient ? 4 : 1) / (Radius * Radius);
    }

    public Body(Stander stander, int id)
    {
        Id = id;
        Position = Aim = stander.Position;
        Radius = stander.Radius;
        IsResting = true;
    }

    public int Id { get; }

    public Vector2 Position { get; }

    public Vector2 Velocity { get; }

    /// <summary>Where it wants to end up.</summary>
    public Vector2 Aim { get; }

    public float Radius { get; }

    /// <summary>How readily it gives way: less so the bulkier it is, and 0 for never.</summary>
    public float Meekness { get; }

    public bool IsResting { get; }

    public bool IsImpatient { get; }

    public bool IsEscaping { get; }

    public bool IsFixed => Meekness == 0;

    /// <summary>Its part, from 0 to 1, of the effort to keep clear of another.</summary>
    public float ShareAgainst(in Body other)
    {
        if (other.IsFixed)
        {
            return IsEscaping ? 0 : 1;
        }

        // Those at rest are left in peace, except by one that cannot get by otherwise.
        if (IsResting != other.IsResting)
        {
            return IsResting ? (other.IsImpatient ? 0.8f : 0) : (IsImpatient ? 0.2f : 1);
        }

        return Meekness / (Meekness + other.Meekness);
    }
}
