using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Ui.Hud;

/// <summary>Fills its object's line renderer with a ring of dashes, in the object's own x-y plane.</summary>
public sealed class DashedCircle : Component
{
    [Authored] private float _radius = 1;
    [Authored] private int _segments = 36;

    /// <summary>In world units. A dash is never longer than its segment.</summary>
    [Authored] private float _dashLength = 0.1f;

    /// <summary>
    /// What is skipped after each segment, as a share of it. The segments shrink so that the ring still closes.
    /// </summary>
    [Authored] private float _gapLength = 0.1f;

    protected override void HandleStarted()
    {
        var lineRenderer = GetComponent<LineRenderer>() ?? throw new InvalidOperationException($"{this} has no line renderer.");
        var stride = MathF.Tau / _segments;
        var step = stride / (1 + _gapLength);
        var points = new Vector3[2 * _segments];
        for (var i = 0; i < _segments; i++)
        {
            var start = PointAt(i * stride);
            var along = (PointAt((i * stride) + step) - start).Normalized();
            points[2 * i] = start;
            points[(2 * i) + 1] = start + (along * MathF.Min(_dashLength, step * _radius));
        }

        (lineRenderer.InWorldSpace, lineRenderer.IsDashed) = (false, true);
        lineRenderer.SetPoints(points);
    }

    private Vector3 PointAt(float angle) => new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * _radius;
}
