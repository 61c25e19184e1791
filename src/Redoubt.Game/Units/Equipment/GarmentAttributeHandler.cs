using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;

namespace Redoubt.Game.Units.Equipment;

/// <summary>Dresses a unit in a garment, and moves its health and damage bonuses from the old garment to the new.</summary>
public abstract class GarmentAttributeHandler : EquipmentAttributeHandler
{
    [Authored] private Renderer _renderer = null!;
    [Authored] private MeshSource _meshSource = null!;

    // Kept across a disable, so that a pooled unit does not collect the same bonus again with each life.
    private ItemData? _worn;

    protected override void Equip(ItemData? item)
    {
        MoveBonus<HealthAttribute>(_worn, item);
        MoveBonus<DamageAttribute>(_worn, item);
        _worn = item;
        if (item?.GetAttribute<StaticsTag, MeshAttribute>() is { } mesh)
        {
            _meshSource.Mesh = mesh.Value;
        }

        if (item?.GetAttribute<StaticsTag, MaterialAttribute>()?.Value is { } material)
        {
            _renderer.Material = material;
        }
    }

    private void MoveBonus<TStat>(ItemData? from, ItemData? to)
        where TStat : IntAttribute
    {
        if (from != to && Attributable.GetAttribute<CharacteristicsTag, TStat>() is { } stat)
        {
            stat.DecreaseValue(from?.GetAttribute<StaticsTag, TStat>()?.Value ?? 0);
            stat.IncreaseValue(to?.GetAttribute<StaticsTag, TStat>()?.Value ?? 0);
        }
    }
}
