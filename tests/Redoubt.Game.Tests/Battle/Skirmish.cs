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

    public static TestGame Start(int energy = 50, params string[] unlocked)
    {
        var game = new TestGame(
            ("scenes/missions/mission-01", "extends: scenes/battlefield"),
            ("levels/mission-01", $$"""
                !LevelData
                name: Skirmish
                energyAvailable: {{energy}}
                loadingData: { loadingParameters: [ { catalogReference: scenes/missions/mission-01, isActive: true } ] }
                """));
        foreach (var card in unlocked)
        {
            game.Get<InventoriesManager>().AddItem(card, 1);
            game.Get<InventoriesManager>().GetItem(card)!.AddAttribute<DynamicsTag, UnlockedEffectAttribute>();
        }

        return game.StartBattle();
    }

    public static void Kill(this Unit unit) => unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().SetValue(0);
}
