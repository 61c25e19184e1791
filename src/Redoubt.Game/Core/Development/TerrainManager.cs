namespace Redoubt.Game.Core.Development;

/// <summary>The terrain tools' manager. It has no behaviour.</summary>
public sealed class TerrainManager;
