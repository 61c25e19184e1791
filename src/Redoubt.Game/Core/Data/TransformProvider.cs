namespace Redoubt.Game.Core.Data;

/// <summary>Publishes an anchor.</summary>
public sealed class TransformProvider : DataProvider<Transform>;
