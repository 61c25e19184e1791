/*
 * Adds CardManager as an entry point; the string "cardConfig" has to match the name of its
 * constructor parameter.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Cards;

/// <summary>Registers the card registry.</summary>
public sealed class CardManagerInstaller : IInstaller
{
    [Authored] private CardConfig _cardConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<CardManager>().WithParameter("cardConfig", _cardConfig);
}
