using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>The formation points of a card's preview, one for each unit that the card places.</summary>
public sealed class ConsideringSpawnPointsAttribute : AttributeBase
{
    [Authored(Shorthand = true)] public List<SceneObject> ConsideringSpawnPoints { get; init; } = [];
}
