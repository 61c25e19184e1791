/*
 * Plays through the menu, battles, offers and both end screens in one long session, and measures
 * the texts at each stop. Read gathers the least height seen for each text, and a single check at
 * the end lists those that fall short. The stops build on one another, so a step moved or left out
 * can make a later press miss its button.
 */
using Redoubt.Desktop.Windowing;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Tests.Ui;

public sealed class LegibilityTests
{
    /// <summary>The least height of a text's capitals, in pixels, at which it still reads at a glance.</summary>
    private const float LeastPixels = 9;

    private static readonly string[] Recruits = ["Grenadier", "Commando", "Tank"];

    [Fact]
    public void Every_text_of_every_screen_stands_nine_pixels_high_in_the_smallest_window()
    {
        using var game = new TestGame();
        // Turns screen units into pixels of the smallest window. If 1280 units were fitted into
        // 640 pixels, the factor would be 0.5 and capitals of 20 units would stand 10 pixels high.
        var pixelsPerUnit = ScreenFit.Of(game.World.ScreenSize, GameWindow.Smallest.Width, GameWindow.Smallest.Height).Height
            / game.World.ScreenSize.Y;
        var smallest = new Dictionary<string, float>();

        void Read(float after = 1)
        {
            game.Run(after);
            foreach (var (text, height) in Coverings.Texts(game.World))
            {
                var key = $"\"{text.Text}\" of {text.SceneObject}";
                // A text seen at several stops keeps its lowest reading. The default of MaxValue
                // lets the first one through.
                smallest[key] = MathF.Min(smallest.GetValueOrDefault(key, float.MaxValue), height * pixelsPerUnit);
            }
        }

        Read();
        game.StartBattle();
        Read();
        game.Level.EndLevelByVictory(0).Forget();
        Read(after: 8);
        game.Press("Continue", thenRun: 0.1f);
        // A short wait, to catch the texts shown during the change to the next mission.
        Read(after: 0.15f);
        game.FinishLoading();

        game.Reach(mission: 4);
        // Pays for the purchases that follow.
        game.Get<RewardsManager>().ReceiveAll([new ItemReward(ItemIds.Money, 50_000)]);
        Read();
        game.Press("Cards Tab");
        Read();
        game.Press("Deck 1");
        Read();
        game.Press("Close");
        game.Press("Supply Offer", thenRun: 6);
        Read();
        game.Press("Collect", thenRun: 1);
        game.Press("Daily Offer", thenRun: 1);
        game.Press("One-time Offer", thenRun: 1);
        Read();
        game.Get<RewardsManager>().ReceiveAll([.. Recruits.Select(card => new ItemReward(card, 1))]);
        game.Press("Menu Tab");
        game.Press("Cards Tab");
        Read();
        game.Press("Menu Tab");

        game.StartBattle();
        game.Drag(game.Cards.Cards[0], to: game.Level.MainTarget.Transform.Position);
        // Read early, because what a refused drop shows may soon be gone.
        Read(after: 0.1f);
        game.Level.OnLoseLevelHandler().Forget();
        Read(after: 4);

        var small = smallest.Where(text => text.Value < LeastPixels).Select(text => $"{text.Value:F1} px: {text.Key}").ToList();
        Assert.True(small.Count == 0, string.Join('\n', small));
    }
}
