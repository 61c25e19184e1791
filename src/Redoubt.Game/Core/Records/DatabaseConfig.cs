namespace Redoubt.Game.Core.Records;

/// <summary>Configuration of the record store.</summary>
public sealed class DatabaseConfig : Asset
{
    /// <summary>Applied in order to every record that is read.</summary>
    [Authored] public List<DatabaseConverter> DatabaseConverters { get; init; } = [];
}
