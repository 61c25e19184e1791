/*
 * Adds LevelsManager as an entry point and binds the authored config to its constructor parameter
 * by name, levelsConfig.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Levels;

/// <summary>Registers the levels manager.</summary>
public sealed class LevelsManagerInstaller : IInstaller
{
    [Authored] private LevelsConfig _levelsConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<LevelsManager>().WithParameter("levelsConfig", _levelsConfig);
}
