/*
 * Registers the authored config as an instance of its own, so that RarityManager's constructor can
 * be given it without a named parameter.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Rarities;

/// <summary>Registers the rarity manager and its configuration.</summary>
public sealed class RarityManagerInstaller : IInstaller
{
    [Authored] private RarityConfig _rarityConfig = null!;

    public void Install(ServiceRegistry registry)
    {
        registry.AddInstance(_rarityConfig);
        registry.AddEntryPoint<RarityManager>();
    }
}
