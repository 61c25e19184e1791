using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class FirstMissionTests
{
    private static readonly Vector2 MainAction = new(540, 420);
    private static readonly Vector2 MiddleCard = new(540, 180);
    private static readonly Vector2 OpenGround = new(540, 700);

    [Fact]
    public void A_new_player_wins_the_first_mission_with_the_mouse_and_keeps_the_win()
    {
        using var game = new RunningGame();

        game.WaitUntil(() => ShowsMainButton(game));
        game.Repeat(() => game.Click(MainAction), until: () => game.Log.Contains("Level Started"));
        game.Repeat(() => game.Drag(MiddleCard, OpenGround), until: () => game.Log.Contains("Level Completed"));
        game.WaitUntil(() => ShowsMainButton(game));
        game.Repeat(() => game.Click(MainAction), until: () => !ShowsMainButton(game));
        game.WaitUntil(() => ShowsMainButton(game));
        game.Quit();

        Assert.Contains("[2,2,1]", File.ReadAllText(Path.Combine(game.DataFolder, "Levels.database")));
    }

    // Both ends, beside the caption. The button's shine passes over one at a time.
    private static bool ShowsMainButton(RunningGame game) =>
        game.Shows(MainAction with { X = 280 }, "#FFC700", tolerance: 0.3f)
        || game.Shows(MainAction with { X = 800 }, "#FFC700", tolerance: 0.3f);
}
