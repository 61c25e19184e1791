namespace Redoubt.Engine.Visuals;

/// <summary>Gives its scene a lighting of its own while it is enabled.</summary>
public sealed class Sun : Component
{
    [Authored] public Lighting Lighting { get; set; } = new();

    protected override void HandleEnabled() => World.Visuals.Suns.Add(this);

    protected override void HandleDisabled() => World.Visuals.Suns.Remove(this);
}
