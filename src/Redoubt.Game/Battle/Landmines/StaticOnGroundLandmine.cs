namespace Redoubt.Game.Battle.Landmines;

/// <summary>A mine, barrel or charge that lies on the field from the start.</summary>
public sealed class StaticOnGroundLandmine : Landmine
{
    [Authored] public AoeMineDamageProvider DamageProvider { get; init; } = null!;
}
