using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class FirstMissionTests
{
    [Fact]
    public void A_new_player_wins_the_first_mission_with_the_mouse_and_keeps_the_win()
    {
        using var game = new RunningGame();

        game.WaitUntil(game.ShowsMainButton);
        game.Repeat(() => game.Click(Moves.MainAction), until: () => game.Log.Contains("Level Started"));
        game.Repeat(game.PlayCard, until: () => game.Log.Contains("Level Completed"));
        game.PressMainButton();
        game.WaitUntil(game.ShowsMainButton);
        game.Quit();

        Assert.Contains("[2,2,1]", game.Read("Levels.database"));
    }
}
