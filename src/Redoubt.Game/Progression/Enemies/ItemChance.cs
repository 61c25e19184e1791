namespace Redoubt.Game.Progression.Enemies;

/// <summary>An id and its chance, from 0 to 1.</summary>
public sealed class ItemChance
{
    [Authored] private string _itemID = null!;
    [Authored] private float _chance;

    public string ID { get => _itemID; init => _itemID = value; }

    public float Value { get => _chance; init => _chance = value; }
}
