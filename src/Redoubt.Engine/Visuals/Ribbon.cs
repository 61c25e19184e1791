namespace Redoubt.Engine.Visuals;

/// <summary>An unlit band through a row of points.</summary>
public abstract class Ribbon : Renderer
{
    /// <summary>The width at the first point, in world units.</summary>
    [Authored] public float Width { get; set; } = 0.1f;

    /// <summary>The width at the last point, as a share of the width at the first.</summary>
    [Authored] public float Taper { get; set; } = 1;

    /// <summary>The colour at the last point, if it differs from the colour at the first.</summary>
    [Authored] public Color? EndColor { get; set; }

    /// <summary>The share of the half width over which the edges fade.</summary>
    [Authored] public float Softness { get; set; } = 0.4f;

    /// <summary>Lies level like paint on the ground, instead of facing the camera.</summary>
    [Authored] public bool Level { get; set; }

    /// <summary>Joins the points in pairs, and leaves a gap from each pair to the next.</summary>
    [Authored] public bool IsDashed { get; set; }

    public abstract int PointCount { get; }

    /// <summary>A point in world space.</summary>
    public abstract Vector3 PointAt(int index);
}
