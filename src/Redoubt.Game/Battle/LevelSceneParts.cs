using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Data;

namespace Redoubt.Game.Battle;

/// <summary>Publishes the level's controller.</summary>
public sealed class LevelControllerProvider : DataProvider<LevelController>;

/// <summary>Publishes the level's cards controller.</summary>
public sealed class CardsControllerProvider : DataProvider<CardsController>;

/// <summary>Publishes the level's main target.</summary>
public sealed class LevelMainTargetProvider : DataProvider<MainTarget>;

/// <summary>Marks an object that belongs with the level's controller. It has no behaviour.</summary>
public sealed class LevelControllerReceiver : Component;

/// <summary>Marks the object that holds a level's controllers. It has no behaviour.</summary>
public sealed class GameplayController : Component;
