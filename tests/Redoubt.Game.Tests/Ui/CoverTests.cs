/*
 * Plays the real game to its menu, end, lesson and cards screens and fails if anything covers a
 * text there. Each test starts its own game, brings it to a screen, and lets Watch run it while
 * gathering what Coverings reports; AssertClear then turns the findings into one failure message.
 * The cards test also compares shelf edges measured before and after the last recruits.
 */
using Redoubt.Engine.Ui;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Ui.Lessons;

namespace Redoubt.Game.Tests.Ui;

public sealed class CoverTests
{
    private static readonly string[] Cards = ["Rifle Platoon", "Grenadier", "Commando", "Tank"];

    /// <summary>The end screens are looked at once their sequences have played.</summary>
    [Fact]
    public void Nothing_lies_on_a_text_of_the_menu_or_of_the_end_screens()
    {
        using var game = new TestGame();
        List<string> found = [.. Watch(game, seconds: 1)];

        game.StartBattle();
        // The ending is not awaited: it plays out as the game is stepped, so the run below must
        // outlast it.
        game.Level.EndLevelByVictory(0).Forget();
        game.Run(8);
        found.AddRange(Watch(game, seconds: 1));
        // FinishLoading waits only while a load is under way, so this short run lets Continue
        // start one first.
        game.Press("Continue", thenRun: 0.1f);
        game.FinishLoading();
        found.AddRange(Watch(game, seconds: 1));

        game.StartBattle();
        game.Level.OnLoseLevelHandler().Forget();
        game.Run(4);
        found.AddRange(Watch(game, seconds: 1));

        AssertClear(found);
    }

    [Fact]
    public void The_upgrade_lesson_leaves_every_text_clear_on_each_screen_that_it_leads_through()
    {
        using var game = new TestGame();
        game.Reach(mission: 2);
        Grant(game, (ItemIds.InfantrySquad, 50), (ItemIds.Money, 5000));
        List<string> found = [];

        for (var screens = 0; CueOf(game) is { } cue; screens++)
        {
            // Three cues may be followed; a fourth fails here, which also keeps a lesson that
            // never ends from looping for ever.
            Assert.True(screens < 3, "The lesson went on past the upgrade.");
            found.AddRange(Watch(game, seconds: 1));
            game.Pointer.Tap(cue.To);
            game.Run(1);
        }

        AssertClear(found);
    }

    [Fact]
    public void Once_every_card_is_recruited_the_cards_screen_has_no_empty_shelf_and_nothing_on_its_texts()
    {
        using var game = new TestGame();
        game.Reach(mission: 9);
        game.Press("Cards Tab", thenRun: 1);
        var (top, bottom) = (Edges(game, "Deck").Top, Edges(game, "Offers").Bottom);
        game.Press("Menu Tab");

        Grant(game, [.. Cards.Select(card => (card, 1))]);
        game.Press("Cards Tab", thenRun: 1);

        AssertClear(Watch(game, seconds: 0.5f));
        Assert.False(game.Shows("Collection"));
        // The last argument is a number of decimal places, not a tolerance of one unit: 812.34 and
        // 812.31 both round to 812.3 and pass.
        Assert.Equal(top, Edges(game, "Deck").Top, 1);
        Assert.Equal(bottom, Edges(game, "Offers").Bottom, 1);
        // Heights grow upwards, so a Deck that ends at 900 needs Offers to begin at 890.
        Assert.Equal(Edges(game, "Deck").Bottom - 10, Edges(game, "Offers").Top, 1);
    }

    /// <summary>Where a shelf of the cards screen begins and ends, in screen units from the bottom.</summary>
    private static (float Top, float Bottom) Edges(TestGame game, string shelf)
    {
        var rect = Assert.Single(game.Visible<UiRect>("Shelves/" + shelf));
        var low = rect.Transform.ToWorldPoint(new Vector3(rect.Bounds.Min, 0));
        var high = rect.Transform.ToWorldPoint(new Vector3(rect.Bounds.Max, 0));
        return (high.Y, low.Y);
    }

    private static void AssertClear(List<string> found) => Assert.True(found.Count == 0, string.Join('\n', found.Distinct()));

    /// <summary>What covers a text in any of the frames of so many seconds.</summary>
    private static List<string> Watch(TestGame game, float seconds)
    {
        List<string> found = [];
        // One look follows each tenth of a second, about ten for one second, so a covering that
        // comes and goes between two looks is not seen.
        for (var time = 0f; time < seconds; time += 0.1f)
        {
            game.Run(0.1f);
            found.AddRange(Coverings.On(game.World));
        }

        return found;
    }

    /// <summary>
    /// Null means that no visible callout has a cue, which ends the lesson loop; two at once would
    /// throw.
    /// </summary>
    private static Cue? CueOf(TestGame game) =>
        game.Visible<Callout>().SingleOrDefault(callout => callout.Shown is not null)?.Shown;

    private static void Grant(TestGame game, params (string Id, int Amount)[] items)
    {
        game.Get<RewardsManager>().ReceiveAll([.. items.Select(item => new ItemReward(item.Id, item.Amount))]);
        game.Run(0.5f);
    }
}
