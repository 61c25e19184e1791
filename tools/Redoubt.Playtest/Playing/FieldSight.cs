using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle;
using Redoubt.Game.Battle.Landmines;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;
using Redoubt.Game.Units.Characters;

namespace Redoubt.Playtest.Playing;

/// <summary>What a player sees of the battlefield. It only looks. The main target stands at the origin.</summary>
internal sealed class FieldSight(World world)
{
    public float RingRadius => world.Scenes.FindAll<MainTarget>().First().RestrictSpawnRadiusAttribute;

    public List<Figure> Defenders => Side("Enemy");

    public List<Figure> Allies => Side("Ally");

    /// <summary>Mines and barrels.</summary>
    public List<Vector3> Explosives =>
    [
        .. world.Scenes.FindAll<StaticOnGroundLandmine>()
            .Where(mine => mine.IsActiveAndEnabled)
            .Select(mine => mine.Transform.Position),
    ];

    /// <summary>The side from which the field is seen.</summary>
    public Bearing ViewedFrom => Bearing.Of(-Camera.Transform.Forward);

    /// <summary>The ghosts of the card that is being placed; none while no card is up.</summary>
    public Unit? Preview => world.Scenes.FindAll<Unit>()
        .FirstOrDefault(unit => unit.IsActiveAndEnabled && unit.ContainAttribute<StaticsTag, ConsideringSpawnPointsAttribute>());

    private Camera Camera => world.Visuals.MainCamera!;

    /// <summary>Whether the ghosts have their own colour, and not that of a refusal.</summary>
    public static bool IsWelcome(Unit preview) =>
        preview.Renderers[0].Material == preview.RequireAttribute<StaticsTag, MaterialAttribute>().Value;

    /// <summary>Whether the point is clear of walls, water and woods.</summary>
    public bool IsOpenGround(Vector3 point) => world.Navigation.IsOnMesh(point, 0.1f);

    public Vector2 OnScreen(Vector3 point) => Camera.WorldToScreenPoint(point).AsVector2();

    private List<Figure> Side(string layerName)
    {
        var layer = world.Catalog.Content.LayerOf(layerName);
        return [.. world.Scenes.FindAll<Unit>()
            .Where(unit => unit is { IsActiveAndEnabled: true } and not MainTarget)
            .Where(unit => unit.SceneObject.Layer == layer && !unit.IsDead())
            .Select(unit => new Figure(
                unit.GetAttribute<CharacteristicsTag, CharacterAttribute>()?.Value ?? unit.SceneObject.Name,
                unit.Transform.Position,
                unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().Value))];
    }
}
