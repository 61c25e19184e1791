namespace Redoubt.Engine.Visuals;

/// <summary>One sun and the light of sky and ground. Under the defaults, level ground shows just its authored colour.</summary>
public sealed class Lighting
{
    /// <summary>Degrees that the sun stands above the horizon.</summary>
    [Authored] public float Pitch { get; set; } = 50;

    /// <summary>The heading in degrees that shadows fall along.</summary>
    [Authored] public float Yaw { get; set; } = 62;

    [Authored] public Color Sunlight { get; set; } = new(0.92f, 0.86f, 0.72f);

    /// <summary>The light from above, which is all that shaded ground gets.</summary>
    [Authored] public Color Sky { get; set; } = new(0.62f, 0.68f, 0.79f);

    /// <summary>The light from below.</summary>
    [Authored] public Color Bounce { get; set; } = new(0.56f, 0.53f, 0.52f);

    /// <summary>The direction that sunlight travels in.</summary>
    public Vector3 Direction => Vectors.Forward.Rotated(Rotations.Euler(Pitch, Yaw, 0));
}
