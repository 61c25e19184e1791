/*
 * Registers CharactersManager and passes it the authored config by constructor parameter name, so
 * the string must follow any renaming.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Units.Characters;

/// <summary>Installs the character catalogue.</summary>
public sealed class CharactersManagerInstaller : IInstaller
{
    [Authored] private CharactersConfig _charactersConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<CharactersManager>().WithParameter("charactersConfig", _charactersConfig);
}
