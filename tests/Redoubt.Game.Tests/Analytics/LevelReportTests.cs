/*
 * Plays one mission twice through the game, first lost and then won, and checks the analytics
 * events and log entries it leaves. A restart has to be followed by `FinishLoading` and
 * `StartBattle` before the second attempt can be played.
 */
using Redoubt.Game.Tests.Battle;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Analytics;

public class LevelReportTests
{
    [Fact]
    public void A_mission_lost_and_then_won_is_reported_once_at_each_turn()
    {
        using var game = Skirmish.Start(energy: 10);
        game.Drag(game.Hand[Skirmish.Infantry], to: Skirmish.OpenGround);
        // Losing every ally is what ends the first attempt, so one has to be placed before this.
        game.Allies.ForEach(ally => ally.Kill());
        game.RunUntil(game.IsShowing<LoseScreen>);

        game.Level.OnHandleLevelRestart();
        game.FinishLoading();
        game.StartBattle();
        game.Level.MainTarget.Kill();
        game.RunUntil(game.IsShowing<WinScreen>);

        // The collection fixes both order and number, so an event sent twice fails as surely as a
        // missing one. The last line is matched by pattern, as only its name and the two attempts
        // matter here.
        Assert.Collection(
            PublisherKitTests.EventsOf(game),
            line => Assert.Equal("""LevelStarted {"levelId":1}""", line),
            line => Assert.Equal("""LevelFailed {"reason":"player_death","percentCompleted":0,"levelId":1}""", line),
            line => Assert.Equal("""LevelStarted {"levelId":1}""", line),
            line => Assert.Equal("""LevelCompleted {"levelId":1}""", line),
            line => Assert.Matches("""^LevelFirstCompletion .*"attempts":2""", line));
        // The log is checked apart from the events, since it could repeat an entry while they stay
        // correct.
        Assert.Single(game.Log, entry => entry.Message == "Level Completed event was sent. Current level: 1");
        Assert.Single(game.Log, entry => entry.Message.StartsWith("Zintrel"));
    }
}
