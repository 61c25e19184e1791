namespace Redoubt.Engine.Visuals.Particles;

/// <summary>What a particle without a mesh looks like.</summary>
public enum ParticleShape
{
    /// <summary>A blob that fades from its middle.</summary>
    Soft,

    /// <summary>A round puff with a slightly soft edge.</summary>
    Disc,

    /// <summary>A thin circle, as of a shock wave.</summary>
    Ring,

    /// <summary>A four-pointed glint.</summary>
    Star,

    /// <summary>A chip with hard corners.</summary>
    Square,
}
