/*
 * Passes the authored config under the parameter name "loadingConfig", so that name must match
 * what the loading manager's construction expects.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Loading;

/// <summary>Registers the loading manager.</summary>
public sealed class LoadingManagerInstaller : IInstaller
{
    [Authored] private LoadingConfig _loadingConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<LoadingManager>().WithParameter("loadingConfig", _loadingConfig);
}
