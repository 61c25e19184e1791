using Redoubt.Engine.Injection;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Levels;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>Makes the current level's landmines when it is enabled, each with the values of its item.</summary>
public abstract class LandminesSpawner<TMine> : Component
    where TMine : Landmine
{
    [Authored] private SceneObject _container = null!;

    private LevelsManager _levelsManager = null!;
    private AssetsManager _assetsManager = null!;
    private ItemsManager _itemsManager = null!;

    [Inject]
    public void Construct(LevelsManager levelsManager, AssetsManager assetsManager, ItemsManager itemsManager) =>
        (_levelsManager, _assetsManager, _itemsManager) = (levelsManager, assetsManager, itemsManager);

    /// <summary>Gives the mine its item's radius, damage and fuse, and its health where both of them have one.</summary>
    public void SetUpAttributes(ItemData item, TMine mine, Vector3 position)
    {
        SetUpExplosionRadius(item, mine);
        SetUpDamage(item, mine);
        SetUpTimer(item, mine);
        SetUpExplosionAffect(mine, position);
        SetUpHealth(item, mine);
    }

    public void SetUpExplosionRadius(ItemData item, TMine mine) => Copy<ExplosionRadiusAttribute, float>(item, mine);

    public void SetUpDamage(ItemData item, TMine mine) => Copy<AoeDamageAttribute, int>(item, mine);

    public void SetUpTimer(ItemData item, TMine mine) => Copy<TimerAttribute, float>(item, mine);

    /// <summary>Writes the blast record from the mine's own damage and radius, so it comes after them.</summary>
    public void SetUpExplosionAffect(TMine mine, Vector3 position) =>
        mine.RequireAttribute<StaticsTag, ExplosiveShellAffectAttribute>().SetValues(
            position,
            mine.RequireAttribute<StaticsTag, AoeDamageAttribute>().Value,
            mine.RequireAttribute<StaticsTag, ExplosionRadiusAttribute>().Value);

    public void SetUpHealth(ItemData item, TMine mine)
    {
        if (item.GetAttribute<StaticsTag, HealthAttribute>() is { } health)
        {
            mine.GetAttribute<CharacteristicsTag, HealthAttribute>()?.Fill(health.Value);
        }
    }

    protected sealed override void HandleEnabled() => SpawnAll(_levelsManager.GetCurrentLevelData()).Forget();

    protected abstract Flow SpawnAll(LevelData level);

    /// <summary>Makes one mine in its place. An entry that names no such mine is reported, and gives none.</summary>
    protected async Flow<TMine?> Spawn(LandminesSpawnerStaticData entry)
    {
        var item = _itemsManager.GetItemData(entry.LandmineType);
        if (item?.GetAttribute<StaticsTag, LandmineTemplateAttribute>()?.Value is { } contract)
        {
            var body = await _assetsManager.GetAsset(contract, _container.Transform);
            _assetsManager.EnqueueContract(contract);
            if (body is TMine mine)
            {
                mine.Transform.Position = entry.Position;
                SetUpAttributes(item, mine, entry.Position);
                return mine;
            }

            body?.Release();
        }

        World.Log.Error($"The landmine type '{entry.LandmineType}' names no item with a {typeof(TMine).Name} template.");
        return null;
    }

    private static void Copy<TAttribute, TValue>(ItemData item, TMine mine)
        where TAttribute : NumberAttribute<TValue>
        where TValue : struct, INumber<TValue> =>
        mine.RequireAttribute<StaticsTag, TAttribute>().Fill(item.RequireAttribute<StaticsTag, TAttribute>().Value);
}
