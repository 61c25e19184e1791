namespace Redoubt.Game.Units.Splines;

/// <summary>Lines a path with copies of its items, evenly in the path's parameter, when it is created.</summary>
public sealed class SplineDecorator : Component
{
    [Authored] public BezierPath Spline { get; init; } = null!;

    /// <summary>How often the row of items is repeated.</summary>
    [Authored] public int Frequency { get; init; }

    [Authored] public bool LookForward { get; init; }

    [Authored] public Template[] Items { get; init; } = [];

    protected override void HandleCreated()
    {
        var count = Frequency * Items.Length;
        var gaps = Spline.Loop || count == 1 ? count : count - 1;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / gaps;
            var copy = Items[i % Items.Length].Instantiate().Transform;
            copy.SetParent(Transform, keepWorldPose: true);
            copy.Position = Spline.GetPoint(t);
            if (LookForward)
            {
                copy.LookAt(copy.Position + Spline.GetDirection(t));
            }
        }
    }
}
