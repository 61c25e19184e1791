namespace Redoubt.Engine.Visuals;

/// <summary>A ribbon along the way that its object has lately come, newest point first.</summary>
public sealed class TrailRenderer : Ribbon
{
    private readonly List<(Vector3 Position, double Time)> _path = [];

    public TrailRenderer() => Taper = 0;

    /// <summary>Scaled seconds that a point of the way stays.</summary>
    [Authored] public float Duration { get; set; } = 0.2f;

    /// <summary>While this is off the trail stops growing and runs out.</summary>
    [Authored] public bool Emitting { get; set; } = true;

    public override int PointCount => _path.Count;

    public override Vector3 PointAt(int index) => _path[^(index + 1)].Position;

    public void Clear() => _path.Clear();

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        Clear();
    }

    protected override void LateStep()
    {
        if (Emitting && (_path.Count == 0 || !_path[^1].Position.IsNear(Transform.Position)))
        {
            _path.Add((Transform.Position, Clock.Time));
        }

        var cutoff = Clock.Time - Duration;
        while (_path.Count > 1 && _path[1].Time <= cutoff)
        {
            _path.RemoveAt(0);
        }

        // The tail slides along its segment, so the length does not jump with the frame rate.
        if (_path is [var tail, var next, ..] && tail.Time < cutoff)
        {
            _path[0] =
                (Vector3.Lerp(tail.Position, next.Position, (float)((cutoff - tail.Time) / (next.Time - tail.Time))), cutoff);
        }
    }
}
