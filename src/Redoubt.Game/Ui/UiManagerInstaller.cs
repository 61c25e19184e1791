/*
 * Adds UiManager as an entry point and hands it the authored config under the name uiConfig, which
 * its Construct uses for that parameter.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Ui;

/// <summary>Registers the UI manager.</summary>
public sealed class UiManagerInstaller : IInstaller
{
    [Authored(Shorthand = true)] private UiConfig _uiConfig = null!;

    public void Install(ServiceRegistry registry) => registry.AddEntryPoint<UiManager>().WithParameter("uiConfig", _uiConfig);
}
