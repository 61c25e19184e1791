/*
 * Runs a game from start to quit and checks that GameManager was installed, that the start scene
 * is gone, and that pausing and quitting reach its subscribers.
 */
using Redoubt.Game.Core.Startup;

namespace Redoubt.Game.Tests.Core;

public sealed class StartupTests
{
    [Fact]
    public void The_start_up_chain_installs_the_game_manager_which_relays_pause_and_quit()
    {
        using var game = new TestGame();
        List<string> heard = [];
        game.Get<GameManager>().OnGamePause += () => heard.Add("pause");
        game.Get<GameManager>().OnGameQuit += () => heard.Add("quit");

        game.Run(1);
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.World.Quit();

        Assert.Single(game.Log, entry => entry.Message == "Game Manager Installed");
        Assert.DoesNotContain(game.World.Scenes.Loaded, scene => scene.Name == "start");
        // The pause event is heard twice before the quit, so its handlers must bear being called
        // repeatedly.
        Assert.Equal(["pause", "pause", "quit"], heard);
    }
}
