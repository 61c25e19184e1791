/*
 * Adds DataManager to the container, from which DataProvider takes it to publish its object.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Data;

/// <summary>Registers the data registry.</summary>
public sealed class DataManagerInstaller : IInstaller
{
    public void Install(ServiceRegistry registry) => registry.AddEntryPoint<DataManager>();
}
