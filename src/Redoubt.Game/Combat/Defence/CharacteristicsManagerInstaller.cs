/*
 * Registers CharacteristicsManager with the authored config, matched by name, so the string must
 * stay equal to the manager's constructor parameter.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Combat.Defence;

/// <summary>Installs the defence lookup.</summary>
public sealed class CharacteristicsManagerInstaller : IInstaller
{
    [Authored] private CharacteristicsConfig _characteristicsConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<CharacteristicsManager>().WithParameter("characteristicsConfig", _characteristicsConfig);
}
