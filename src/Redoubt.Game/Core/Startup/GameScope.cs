using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Startup;

/// <summary>The composition root. The order of its installers is the order in which the managers start.</summary>
public sealed class GameScope : ServiceScope
{
    [Authored] private List<IInstaller> _servicesInstallers = [];
    [Authored] private List<IInstaller> _managersInstallers = [];

    private List<IInstaller> Installers => [.. _servicesInstallers, .. _managersInstallers];

    [Inject]
    public void Construct(IResolver resolver) => Installers.ForEach(resolver.Inject);

    protected override void HandleCreated() => SceneObject.KeepAcrossScenes();

    protected override void Configure(ServiceRegistry registry) => Installers.ForEach(installer => installer.Install(registry));
}
