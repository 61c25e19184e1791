using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Startup;

/// <summary>Makes the lifecycle relay and registers the game manager on it.</summary>
public sealed class GameManagerInstaller : IInstaller
{
    [Authored] private Template _template = null!;

    public void Install(ServiceRegistry registry) => registry.AddEntryPoint<GameManager>()
        .WithParameter("gameEventsProvider", _template.Instantiate().GetComponent<GameEventsProvider>()!);
}
