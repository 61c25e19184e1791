using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Progression.Cards;

/// <summary>A template that a card puts on the field.</summary>
public abstract class CardTemplateAttribute<T> : InstantiateContractAttribute<T>
    where T : class
{
    public CatalogInstantiateContract<T> Value => Contract;
}

/// <summary>One of the card's units.</summary>
public sealed class UnitTemplateAttribute : CardTemplateAttribute<Unit>;

/// <summary>The ghost formation that shows where the card's units would stand.</summary>
public sealed class PreviewTemplateAttribute : CardTemplateAttribute<Unit>;

/// <summary>The body of a landmine.</summary>
public sealed class LandmineTemplateAttribute : CardTemplateAttribute<Landmine>;

/// <summary>How many units the card places.</summary>
public sealed class UnitsAmountAttribute : IntAttribute;
