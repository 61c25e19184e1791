/*
 * Binds the consent service and the kit's entry point. The authored manifest reaches Zintrel's
 * constructor by parameter name, so "manifest" must match it.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Analytics.Consent;

namespace Redoubt.Game.Analytics.Sdk;

/// <summary>Registers the publisher's kit.</summary>
public sealed class ZintrelInstaller : IInstaller
{
    [Authored] private ZintrelManifestConfiguration _manifest = null!;

    public void Install(ServiceRegistry registry)
    {
        registry.AddSingle<LocalConsentService>().As<IConsentService>();
        registry.AddEntryPoint<Zintrel>().WithParameter("manifest", _manifest);
    }
}
