using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>One moving member of a crowd: what it was told to do, and how far it has got.</summary>
internal sealed class Walker
{
    private const float Patience = 0.7f;
    private const float ImpatientSeconds = 0.8f;

    private float _delay;
    private float _impatience;

    public float Radius { get; set; }

    public float Speed { get; set; }

    public float Acceleration { get; set; }

    /// <summary>From 0 to 99. Of two walkers, the one with the higher number gives way more.</summary>
    public int Priority { get; set; }

    public Vector2? Destination { get; set; }

    public MeshPoint Place { get; set; }

    public Vector2 Position => Place.Position;

    /// <summary>The velocity at which it walks by itself.</summary>
    public Vector2 Stride { get; set; }

    /// <summary>The velocity at which it really moved in the last step, after pushes and walls.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>Whether it has nowhere to go, or is as near to the end of its route as others let it get.</summary>
    public bool IsResting { get; set; }

    /// <summary>Whether it has been held up so long that it shoulders its way through.</summary>
    public bool IsImpatient => _impatience > 0;

    public Route Route { get; } = new();

    /// <summary>The destination for which the route was searched.</summary>
    public Vector2 PlannedFor { get; set; }

    /// <summary>The point nearest to the destination that the mesh lets it reach.</summary>
    public MeshPoint Goal { get; set; }

    /// <summary>Seconds until its route is next checked.</summary>
    public float UntilReview { get; set; }

    public bool AwaitsDetour { get; set; }

    /// <summary>Puts it on another point, or on another mesh, from where it has to find its route anew.</summary>
    public void Relocate(MeshPoint place)
    {
        Place = place;
        Route.Clear();
        AwaitsDetour = false;
    }

    /// <summary>Time spent held up counts against its patience, and time spent making headway restores it.</summary>
    public void NoteHeadway(bool isHeldUp, float seconds)
    {
        _delay = Math.Clamp(_delay + (isHeldUp ? seconds : -seconds), 0, Patience);
        _impatience = _delay == Patience ? ImpatientSeconds : MathF.Max(_impatience - seconds, 0);
    }

    public void Halt()
    {
        Relocate(Place);
        Destination = null;
        Stride = Velocity = Vector2.Zero;
        _delay = _impatience = 0;
        IsResting = true;
    }
}
