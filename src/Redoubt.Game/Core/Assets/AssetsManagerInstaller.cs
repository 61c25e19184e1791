/*
 * Registers the AssetsManager, which receives its IAssetsService by injection through Construct.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Assets;

/// <summary>Installs the asset manager.</summary>
public sealed class AssetsManagerInstaller : IInstaller
{
    public void Install(ServiceRegistry registry) => registry.AddSingle<AssetsManager>();
}
