namespace Redoubt.Game.Core.Records;

/// <summary>A record of any class, loaded as its owner loads it.</summary>
internal interface ISavedRecord
{
    /// <inheritdoc cref="SavedRecord{T}.TryLoad"/>
    bool TryLoad(out object? value);
}
