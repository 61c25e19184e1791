/*
 * Adds CasesManager as an entry point; the string "casesConfig" has to match the name of its
 * constructor parameter.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Cases;

/// <summary>Registers the cases manager.</summary>
public sealed class CasesManagerInstaller : IInstaller
{
    [Authored] private CasesConfig _casesConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<CasesManager>().WithParameter("casesConfig", _casesConfig);
}
