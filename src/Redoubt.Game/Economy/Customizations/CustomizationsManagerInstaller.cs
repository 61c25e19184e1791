/*
 * Passes the authored configuration to the manager's constructor by name, so the string must
 * change along with the parameter "customizationsConfig".
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Economy.Customizations;

/// <summary>Registers the customizations.</summary>
public sealed class CustomizationsManagerInstaller : IInstaller
{
    [Authored] private CustomizationsConfig _customizationsConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<CustomizationsManager>().WithParameter("customizationsConfig", _customizationsConfig);
}
