/*
 * Builds a small battle in which the test controls the energy and the cards. Open replaces the
 * first mission's scene and level data and stops at the menu, while Start also unlocks cards and
 * begins the battle. Files passed to Open come after its own two.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Battle;

/// <summary>A battle on the bare battlefield: no defenders, no scenery and no lessons.</summary>
internal static class Skirmish
{
    public const string Infantry = "Infantry Squad";
    public const string Rifles = "Rifle Platoon";

    public static Vector3 OpenGround => new(0, 0, -12);

    /// <summary>The game at its menu, with the battle still to begin.</summary>
    public static TestGame Open(int energy = 50, params (string Address, string Yaml)[] files) => new(
    [
        ("scenes/missions/mission-01", "extends: scenes/battlefield"),
        ("levels/mission-01", $$"""
            !LevelData
            name: Skirmish
            energyAvailable: {{energy}}
            loadingData: { loadingParameters: [ { catalogReference: scenes/missions/mission-01, isActive: true } ] }
            """),
        .. files,
    ]);

    /// <summary>
    /// Cards must be added and unlocked before StartBattle, which deals the hand.
    /// </summary>
    public static TestGame Start(int energy = 50, params string[] unlocked)
    {
        var game = Open(energy);
        foreach (var card in unlocked)
        {
            game.Get<InventoriesManager>().AddItem(card, 1);
            game.Get<InventoriesManager>().GetItem(card)!.AddAttribute<DynamicsTag, UnlockedEffectAttribute>();
        }

        return game.StartBattle();
    }

    /// <summary>
    /// Sets health to zero directly, so no defence or damage receiver has a say.
    /// </summary>
    public static void Kill(this Unit unit) => unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().SetValue(0);
}
