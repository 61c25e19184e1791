using Redoubt.Engine.Audio;
using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Audio;

/// <summary>One clip, and how it is played.</summary>
public sealed class SingleAudioData : AudioData
{
    [Authored]
    public CatalogLoadContract<AudioClip> AudioClipContract { get; init; } = null!;

    [Authored]
    public float Volume { get; init; } = 1;

    [Authored]
    public float Pitch { get; init; } = 1;

    [Authored]
    public bool RandomPitch { get; init; }

    /// <summary>How far a random pitch strays, up or down.</summary>
    [Authored]
    public float PitchAmplitude { get; init; } = 0.1f;

    [Authored]
    public bool Loop { get; init; }

    /// <summary>Whether the clip stays loaded when its player is done with it.</summary>
    [Authored]
    public bool Reusable { get; init; } = true;

    /// <summary>Scaled seconds; 0 for no fade.</summary>
    [Authored]
    public float FadeInTime { get; init; }

    /// <summary>The share of the volume over the share of the fade's time.</summary>
    [Authored]
    public Curve FadeInCurve { get; init; } = Curve.Line(0, 1);

    /// <inheritdoc cref="FadeInTime"/>
    [Authored]
    public float FadeOutTime { get; init; }

    /// <inheritdoc cref="FadeInCurve"/>
    [Authored]
    public Curve FadeOutCurve { get; init; } = Curve.Line(1, 0);

    /// <summary>The pitch for one playback.</summary>
    public float DrawPitch(RandomSource random) =>
        RandomPitch ? random.Range(Pitch - PitchAmplitude, Pitch + PitchAmplitude) : Pitch;
}
