/*
 * Opens the game in the workshop scene and gives the tests short ways to find and click things
 * there. Open builds the game and calls OpenWorkshop, which a test calls again itself after a
 * restart.
 */
using Redoubt.Engine.Ui;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Workshop;

namespace Redoubt.Game.Tests.Workshop;

/// <summary>The game with the workshop open.</summary>
internal static class Yard
{
    /// <summary>
    /// The given files can stand in for the game's content at the same address. The caller disposes
    /// of the game.
    /// </summary>
    public static TestGame Open(params (string Address, string Yaml)[] files)
    {
        var game = new TestGame([TestGame.EmptyMission, .. files]);
        game.OpenWorkshop();
        return game;
    }

    public static void OpenWorkshop(this TestGame game)
    {
        // The opening is not awaited; FinishLoading drives it to its end, so the scene can be
        // searched on return.
        WorkshopScene.Open(GameApplication.ServicesOf(game.World)!).Forget();
        game.FinishLoading();
    }

    /// <summary>The one component of a class on the objects of this name.</summary>
    public static T Find<T>(this TestGame game, string name)
        where T : Component => game.World.Scenes.FindAll<T>().Single(component => component.SceneObject.Name == name);

    public static void Click(this TestGame game, string button)
    {
        // The tap goes through the pointer at the button's centre, and two frames let the click
        // take effect.
        game.Pointer.Tap(game.Find<Button>(button).GetComponent<UiRect>()!.WorldCenter);
        game.Step(2);
    }
}
