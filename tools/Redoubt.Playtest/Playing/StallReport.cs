/*
 * Builds the text of a failure from the world as it stands at the call, so it has to be asked for
 * before the game is stepped on or disposed of. Of puts the headline first, then a line on the
 * scene, then a line from Describe for each active unit that is not dead.
 */
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Screens;
using Redoubt.Game.Units;
using Redoubt.Game.Units.Controllers;

namespace Redoubt.Playtest.Playing;

/// <summary>Describes a game that does not go on. Unlike the bot, it may look behind the scenes.</summary>
internal static class StallReport
{
    public static string Of(Playthrough game, string headline)
    {
        var screens = game.World.Scenes.FindAll<AbstractScreen>().Where(screen => screen.IsActiveAndEnabled);
        var units = game.World.Scenes.FindAll<Unit>().Where(unit => unit.IsActiveAndEnabled && !unit.IsDead());
        var scene = $"level '{game.Get<LevelsManager>().GetCurrentLevelData().Name}'"
            + $", energy {game.Get<InventoriesManager>().GetItemAmount("Energy")}, time scale {game.World.Clock.TimeScale}"
            + $", showing {string.Join(", ", screens.Select(screen => screen.GetType().Name))}";
        // The last Prepend lands in front, which gives headline, scene, units. Lines after the
        // first are indented by the separator.
        return string.Join("\n  ", units.Select(Describe).Prepend(scene).Prepend(headline));
    }

    /// <summary>
    /// Health stays blank for a unit without that attribute, and the controller's state and the
    /// target are left out where there are none.
    /// </summary>
    private static string Describe(Unit unit) =>
        $"{Place(unit)}, health {unit.GetAttribute<CharacteristicsTag, HealthAttribute>()?.Value}"
        + (unit.GetComponent<FighterController>() is { } controller ? $", {controller.StateMachine}" : "")
        + (unit.GetAttribute<VariablesTag, CombatTargetAttribute>()?.Value is Component target ? $", after {Place(target)}" : "");

    private static string Place(Component who) =>
        $"{who.SceneObject.Name} at ({who.Transform.Position.X:0.00}, {who.Transform.Position.Z:0.00})";
}
