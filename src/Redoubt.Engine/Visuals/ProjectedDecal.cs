using Redoubt.Engine.Ui;

namespace Redoubt.Engine.Visuals;

/// <summary>A disc, ring, blob or picture laid on the ground under its object.</summary>
public sealed class ProjectedDecal : Renderer
{
    /// <summary>
    /// Width and length on the ground, and the depth of projection: on level ground, any depth above 0 shows it.
    /// </summary>
    [Authored] public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>From 0, unseen, to 1.</summary>
    [Authored] public float FadeFactor { get; set; } = 1;

    /// <summary>The width in world units of the line round the edge.</summary>
    [Authored] public float Outline { get; set; }

    /// <summary>How opaque it is inside the outline, from 0 to 1.</summary>
    [Authored] public float Fill { get; set; } = 1;

    /// <summary>The share of the radius over which the edge fades: 0 is crisp and 1 a soft blob.</summary>
    [Authored] public float Softness { get; set; }

    /// <summary>How many dashes the outline is broken into.</summary>
    [Authored] public int Dashes { get; set; }

    /// <summary>A picture in place of the round shape, with its top toward the object's heading.</summary>
    [Authored] public Sprite? Sprite { get; set; }

    /// <summary>The world height that it lies at, just above the patches of the ground.</summary>
    [Authored] public float Height { get; set; } = 0.08f;
}
