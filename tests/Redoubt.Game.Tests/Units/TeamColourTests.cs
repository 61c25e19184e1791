using Redoubt.Engine.Visuals;
using Redoubt.Game.Battle;

namespace Redoubt.Game.Tests.Units;

/// <summary>A unit's side is read from its colour at a glance, and its rank from what it wears.</summary>
public class TeamColourTests
{
    [Fact]
    public void Every_fighter_wears_its_sides_colour_and_no_colour_that_only_its_side_wears()
    {
        using var game = new TestGame();
        var catalog = game.World.Catalog;
        var (ally, enemy) = (catalog.Load<Material>("materials/ally"), catalog.Load<Material>("materials/enemy"));
        Assert.Equal((Color.Parse("#2F7BEA"), Color.Parse("#E04434")), (ally.Color, enemy.Color));

        var enemyLayer = catalog.Content.LayerOf("Enemy");
        var units = catalog.Content.Addresses
            .Where(address => address.StartsWith("templates/units/") && !address.Contains("/base/"))
            .Select(address => (Address: address, Object: catalog.Load<Template>(address).Instantiate()))
            .Where(unit => unit.Object.GetComponent<MainTarget>() is null)
            .Select(unit => (unit.Address, IsEnemy: unit.Object.Layer == enemyLayer, Looks: Looks(unit.Object)))
            .ToList();

        Assert.All(units, unit =>
        {
            var team = (unit.IsEnemy ? enemy : ally).Color;
            Assert.Contains(team, unit.Looks);

            // A darker red for a higher rank would be a look that only one side wears.
            var ownLooks = unit.Looks.Where(look => look != team
                && !units.Any(other => other.IsEnemy != unit.IsEnemy && other.Looks.Contains(look)));
            Assert.True(!ownLooks.Any(), $"{unit.Address} wears {string.Join(", ", ownLooks)}");
        });
    }

    /// <summary>The colours that a living unit's renderers give their tinted parts: their materials', times their own.</summary>
    private static HashSet<Color> Looks(SceneObject unit) =>
    [
        .. unit.GetComponentsInChildren<Renderer>().Where(renderer => renderer.IsActiveAndEnabled)
            .SelectMany(renderer => renderer.Materials.Select(material => material.Color * renderer.Color)),
    ];
}
