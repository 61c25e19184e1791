namespace Redoubt.Engine.Visuals;

/// <summary>How a surface takes light. Renderers with different materials still share a draw call.</summary>
public sealed class Material : Asset
{
    /// <summary>The named float that fades a surface to white, from 0 to 1.</summary>
    public const string Whiteness = "_Whiteness";

    /// <summary>
    /// The colour of a mesh's tinted parts, or of a whole decal, line or particle. Its alpha applies to everything.
    /// </summary>
    [Authored] public Color Color { get; init; } = Color.White;

    /// <summary>How far the parts with a colour of their own take the material's instead, from 0 to 1.</summary>
    [Authored] public float Wash { get; init; }

    /// <summary>How far the surface shows its plain colour whatever the light, from 0 to 1.</summary>
    [Authored] public float Glow { get; init; }

    /// <summary>Adds light to what lies behind, instead of covering it.</summary>
    [Authored] public bool Additive { get; init; }

    /// <summary>Dark bands per world unit, running round the mesh like the links of a track.</summary>
    [Authored] public float Stripes { get; init; }

    /// <summary>World units that the stripes move per unit of a renderer's stripe offset.</summary>
    [Authored] public float StripeTravel { get; init; } = 0.05f;

    [Authored] public Dictionary<string, float> Floats { get; init; } = [];
}
