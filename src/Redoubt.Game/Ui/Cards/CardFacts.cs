using System.Diagnostics.CodeAnalysis;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Ui.Cards;

/// <summary>Short ways to the facts that the card views show.</summary>
internal static class CardFacts
{
    public static bool IsUnlocked([NotNullWhen(true)] this Item? item) =>
        item?.ContainAttribute<DynamicsTag, UnlockedEffectAttribute>() ?? false;

    /// <summary>A static attribute that the definition must have.</summary>
    public static T Static<T>(this IAttributable definition)
        where T : class, IAttribute => definition.RequireAttribute<StaticsTag, T>();
}
