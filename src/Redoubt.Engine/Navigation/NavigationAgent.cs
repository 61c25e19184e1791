using Redoubt.Engine.Navigation.Crowds;
using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation;

/// <summary>
/// Walks its object over the navigation mesh to a destination, round other agents, and turns it the way it goes.
/// </summary>
public sealed class NavigationAgent : Component
{
    // An agent that is put down further than this from the mesh stays where it is, off the mesh.
    private const float PlacingRange = 4;
    private const float SlowestTurningSpeed = 0.2f;

    // Per second. A body that followed every sidestep in a crowd at once would twitch.
    private const float TurnEasing = 10;

    private NavigationMesh? _placedOn;
    private Vector3 _knownPosition;
    private bool _isOnMesh;

    [Authored] public float Radius { get => Walker.Radius; set => Walker.Radius = value; }

    /// <summary>Top speed, in units per scaled second.</summary>
    [Authored] public float Speed { get => Walker.Speed; set => Walker.Speed = value; }

    [Authored] public float Acceleration { get => Walker.Acceleration; set => Walker.Acceleration = value; }

    /// <summary>Degrees per scaled second; at 0 the agent leaves its object's rotation alone.</summary>
    [Authored] public float TurnSpeed { get; set; } = 540;

    /// <inheritdoc cref="Walker.Priority"/>
    [Authored] public int AvoidancePriority { get => Walker.Priority; set => Walker.Priority = Math.Clamp(value, 0, 99); }

    /// <summary>Where it is going, or as near as it can get. Cheap to write every frame; disabling forgets it.</summary>
    public Vector3? Destination
    {
        get => Walker.Destination?.FromPlan();
        set => Walker.Destination = value?.ToPlan();
    }

    /// <summary>How it moved in the last frame: exactly zero once it stands, and while it is disabled.</summary>
    public Vector3 Velocity => Walker.Velocity.FromPlan();

    public bool IsOnMesh => IsActiveAndEnabled && TryPlace(World.Navigation.Mesh);

    internal Walker Walker { get; } = new() { Radius = 0.45f, Speed = 3.5f, Acceleration = 24, Priority = 50 };

    /// <summary>Puts the agent down somewhere else, standing. Returns whether that is on the mesh.</summary>
    public bool Warp(Vector3 position)
    {
        Transform.Position = position;
        Walker.Halt();
        return IsOnMesh;
    }

    /// <summary>Shifts the agent at once and with no path, sliding along the edges of the mesh.</summary>
    public void Move(Vector3 offset)
    {
        if (IsOnMesh)
        {
            Walker.Place = _placedOn!.Slide(Walker.Place, Walker.Position + offset.ToPlan());
            ShowPosition();
        }
    }

    /// <summary>Finds the agent's place again if the mesh is new or something else has moved its object.</summary>
    internal bool TryPlace(NavigationMesh mesh)
    {
        var position = Transform.Position;
        if (mesh == _placedOn && position == _knownPosition)
        {
            return _isOnMesh;
        }

        var nearest = mesh.Nearest(position.ToPlan());
        (_placedOn, _knownPosition) = (mesh, position);
        _isOnMesh = nearest is { } place && Vector2.Distance(place.Position, position.ToPlan()) <= PlacingRange;
        Walker.Relocate(nearest.GetValueOrDefault());
        if (_isOnMesh)
        {
            ShowPosition();
        }

        return _isOnMesh;
    }

    internal void ShowStep(float seconds)
    {
        if (Walker.Position != _knownPosition.ToPlan())
        {
            ShowPosition();
        }

        if (TurnSpeed > 0 && Walker.Stride.LengthSquared() > SlowestTurningSpeed * SlowestTurningSpeed)
        {
            var heading = Quaternion.CreateFromAxisAngle(Vectors.Up, MathF.Atan2(Walker.Stride.X, Walker.Stride.Y));
            var eased = Quaternion.Lerp(Transform.Rotation, heading, MathF.Min(TurnEasing * seconds, 1));
            Transform.Rotation = Rotations.TurnTowards(Transform.Rotation, eased, TurnSpeed * seconds);
        }
    }

    protected override void HandleEnabled() => World.Navigation.Add(this);

    protected override void HandleDisabled()
    {
        World.Navigation.Remove(this);
        Walker.Halt();
    }

    private void ShowPosition()
    {
        Transform.Position = Walker.Position.FromPlan();
        _knownPosition = Transform.Position;
    }
}
