using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class FirstMissionTests
{
    /// <summary>Beyond the right side of the window, which a held pointer reaches and the field under it goes on to.</summary>
    private static readonly Vector2 BeyondTheWindow = new(1500, 930);

    /// <summary>
    /// Straight above the middle card, and still over the hand: a card is taken on the way there, and goes back if it is
    /// let go there. Going straight up, a pointer that takes nothing does not turn the view either.
    /// </summary>
    private static readonly Vector2 OverTheHand = new(540, 380);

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

    [Fact]
    public void A_card_let_go_outside_the_window_goes_back_to_the_hand_and_costs_nothing()
    {
        using var game = new RunningGame();
        game.PressMainButton();
        game.WaitUntil(game.ShowsFullEnergy);

        // The hand is dealt locked for a moment.
        game.Repeat(() => Take(game), until: game.ShowsTakenCard);
        game.MoveHeld(OverTheHand, BeyondTheWindow);
        game.LetGo();
        game.WaitUntil(() => !game.ShowsTakenCard());

        // The view, too, may be let go out there. Meanwhile the game would have paid for a card that it took as played.
        game.Drag(new Vector2(540, 960), BeyondTheWindow);

        Assert.True(game.ShowsFullEnergy(), "A card let go outside the window was paid for");
        game.Quit();
    }

    // A press hard on a release can find the window not yet holding on to the pointer. The pointer then leaves the
    // window with the button held, and its release is not heard: the card must go back all the same.
    private static void Take(RunningGame game)
    {
        game.LetGo();
        game.Hold(Moves.MiddleCard, OverTheHand);
    }
}
