/*
 * Adds TimeManager to the registry as an entry point when Install is called.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Timing;

/// <summary>Registers the time manager.</summary>
public sealed class TimeManagerInstaller : IInstaller
{
    public void Install(ServiceRegistry registry) => registry.AddEntryPoint<TimeManager>();
}
