using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Combat.Effects;

/// <summary>A pooled mark on the ground.</summary>
public sealed class DecalVisualEffect : VisualEffect
{
    [Authored] public ProjectedDecal Decal { get; set; } = null!;
}
