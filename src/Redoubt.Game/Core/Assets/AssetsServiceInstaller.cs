/*
 * Builds the asset service from the authored providers and registers it under its interface.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets.Providers;

namespace Redoubt.Game.Core.Assets;

/// <summary>Installs the asset service over an authored list of providers.</summary>
public sealed class AssetsServiceInstaller : IInstaller
{
    [Authored] private List<IAssetsProvider> _assetsProviders = [];

    public void Install(ServiceRegistry registry) =>
        registry.AddInstance(new AssetsService(_assetsProviders)).As<IAssetsService>();

    /// <summary>
    /// The providers are authored, not created by the registry, so their dependencies are injected
    /// here.
    /// </summary>
    [Inject]
    public void Construct(IResolver resolver) => _assetsProviders.ForEach(resolver.Inject);
}
