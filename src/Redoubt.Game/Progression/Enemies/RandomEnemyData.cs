namespace Redoubt.Game.Progression.Enemies;

/// <summary>Picks an enemy id by chance, but never the rarest one twice in a row.</summary>
public sealed class RandomEnemyData
{
    [Authored] public List<ItemChance> ItemsChancesList { get; init; } = [];

    /// <summary>Whether the id is the rarest of several.</summary>
    public bool CheckPreviousID(string? id) =>
        !string.IsNullOrEmpty(id) && ItemsChancesList.Count >= 2 && ItemsChancesList.MinBy(entry => entry.Value)!.ID == id;

    public string? GetRandomID(string? previousId)
    {
        if (CheckPreviousID(previousId) && ItemsChancesList.Find(entry => entry.ID != previousId) is { } other)
        {
            return other.ID;
        }

        var roll = World.Current.Random.NextFloat();
        return (ItemsChancesList.Find(entry => (roll -= entry.Value) < 0) ?? ItemsChancesList.FirstOrDefault())?.ID;
    }
}
