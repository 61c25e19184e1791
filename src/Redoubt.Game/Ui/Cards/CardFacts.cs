using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Ui.Cards;

/// <summary>Short ways to the facts that the card views show.</summary>
internal static class CardFacts
{
    /// <summary>A static attribute that the definition must have.</summary>
    public static T Static<T>(this IAttributable definition)
        where T : class, IAttribute => definition.RequireAttribute<StaticsTag, T>();
}
