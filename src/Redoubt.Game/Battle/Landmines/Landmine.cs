using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>The pooled body of a mine or a shell.</summary>
public class Landmine : PooledBehaviour;
