/*
 * Adds EventsManager to the container, so that senders and subscribers can have it injected.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Events;

/// <summary>Registers the event bus.</summary>
public sealed class EventsManagerInstaller : IInstaller
{
    public void Install(ServiceRegistry registry) => registry.AddEntryPoint<EventsManager>();
}
