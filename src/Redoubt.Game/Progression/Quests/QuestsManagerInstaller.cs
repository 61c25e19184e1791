/*
 * Adds QuestsManager as an entry point; the string must match its constructor parameter,
 * questsConfig, for the authored config to reach it.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Quests;

/// <summary>Registers the quests manager.</summary>
public sealed class QuestsManagerInstaller : IInstaller
{
    [Authored] private QuestsConfig _questsConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<QuestsManager>().WithParameter("questsConfig", _questsConfig);
}
