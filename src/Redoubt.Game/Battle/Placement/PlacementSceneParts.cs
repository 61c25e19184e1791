using Redoubt.Engine.Navigation;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Battle.Placement;

/// <summary>Names the ground that units can be placed on. It has no behaviour.</summary>
public sealed class NavMeshController : Component
{
    [Authored] public WalkableArea NavMeshSurface { get; init; } = null!;
}

/// <summary>Marks the object that holds the previews of a battle's cards. It has no behaviour.</summary>
public sealed class PreviewController : Component
{
    [Authored] public CardsController CardsController { get; init; } = null!;
}

/// <summary>Marks a unit that a card fields. It has no behaviour.</summary>
public sealed class UnitController : Component
{
    [Authored] public IAttributable Attributable { get; init; } = null!;
}
