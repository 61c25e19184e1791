using Redoubt.Engine.Navigation;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle.Cards;

/// <summary>Takes a card's units from their pool and makes them the allies of one battle.</summary>
public sealed class Reinforcements(LevelController level, Transform? container, AssetsManager assets, UpgradeManager upgrades)
{
    /// <summary>The units that were fielded and still live.</summary>
    public Roster SpawnedUnits { get; } = new();

    /// <summary>Fields one unit at each formation point, exactly as that point stands now.</summary>
    public async Flow Field(ItemData card, IEnumerable<SceneObject> formation)
    {
        var contract = card.RequireAttribute<StaticsTag, UnitTemplateAttribute>().Value;
        var health = upgrades.GetCurrentInfo(card.RequireAttribute<StaticsTag, IdAttribute>().Value)!.Health;
        var poses = formation.Select(point => (point.Transform.Position, point.Transform.Rotation)).ToList();
        foreach (var (position, rotation) in poses)
        {
            var unit = (await assets.GetAsset(contract, container))!;
            assets.EnqueueContract(contract);
            Deploy(unit, position, rotation);
            Enlist(unit, health);
        }
    }

    private static void Deploy(Unit unit, Vector3 position, Quaternion rotation)
    {
        unit.Transform.SetParent(null);
        unit.Transform.SetPose(position, rotation);
        unit.Transform.LocalScale = Vector3.One;
        unit.SceneObject.SetActive(true);
        if (unit.GetComponent<NavigationAgent>() is { } agent)
        {
            agent.IsEnabled = true;
            agent.Warp(position);
        }
    }

    /// <summary>Also undoes whatever an earlier life left on the unit.</summary>
    private void Enlist(Unit unit, int health)
    {
        SpawnedUnits.Add(unit);
        unit.RemoveEffect<DeathAttribute>();
        unit.RequireAttribute<VariablesTag, LevelMainTargetAttribute>().SetValue(level.MainTarget);
        unit.RequireAttribute<VariablesTag, CombatTargetAttribute>().SetValue(null);
        level.RegisterUnit(unit);
        unit.RequireAttribute<VariablesTag, AttackerAttribute>().SetValue(unit.GetComponent<ICombatTarget>());
        unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().Fill(health);
    }
}
