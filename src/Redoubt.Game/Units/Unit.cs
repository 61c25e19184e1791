using Redoubt.Engine.Visuals;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Ui.Motion;

namespace Redoubt.Game.Units;

/// <summary>The body of a soldier, a vehicle or the main target: its attributes, and its place in a pool.</summary>
public class Unit : PooledBehaviour
{
    /// <summary>What a placement preview tints valid or invalid.</summary>
    [Authored] public Renderer[] Renderers { get; private set; } = [];

    /// <summary>The hint that pops out of a preview whose placement was refused.</summary>
    [Authored] public PopOutHintTutorial? TutorHit { get; private set; }

    /// <summary>The health bar and damage numbers that the body carries.</summary>
    [Authored] public SceneObject? DamageUI { get; private set; }

    public void DisableDamageUI() => DamageUI?.SetActive(false);
}
