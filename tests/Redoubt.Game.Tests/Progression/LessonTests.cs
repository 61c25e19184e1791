/*
 * Plays the shipped missions as a player would and checks the tutorial cues on the way: when one
 * shows, where it points and what passes the lesson. CueOf reads the cue now on screen, Imitate
 * carries out its gesture, and FollowUntilTheCard repeats that until the cue is ringed, which is
 * the step that plays the card. Enter prepares a mission: it grants the card, brings the game to
 * the mission and starts the battle, in that order. Tests ask for cues and cards anew after a
 * retry or a restart, because a new battle has begun.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Battle.Placement;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Quests;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Tests.Ui;
using Redoubt.Game.Tests.Workshop;
using Redoubt.Game.Ui.Hud;
using Redoubt.Game.Ui.Lessons;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Progression;

/// <summary>The shipped tutorials, in the shipped missions.</summary>
public sealed class LessonTests
{
    private static readonly Vector2 MiddleCard = new(540, 180);
    private static readonly Vector2 OpenGround = new(540, 700);

    /// <summary>The cards that a player has won by each mission.</summary>
    private static readonly (int Mission, string Card)[] Recruits =
        [(2, "Rifle Platoon"), (5, "Grenadier"), (7, "Commando"), (9, "Tank")];

    [Fact]
    public void The_first_card_can_be_dragged_in_the_frame_that_it_is_playable_and_its_lesson_never_comes_back()
    {
        using var game = new TestGame();
        game.Run(0.5f);
        Assert.Null(CueOf(game));
        game.Pointer.Tap(TestGame.MainAction);
        // The pattern asks for exactly one card, and the drag follows with no frame between, so a
        // lesson that needed time to notice the card would fail here.
        game.RunUntil(() => game.Cards.Cards is [{ IsInteractable: true }]);

        game.Pointer.Drag(MiddleCard, OpenGround);
        game.Step();

        Assert.NotEmpty(game.Allies);
        Assert.Null(CueOf(game));
        game.Restart();
        Assert.Null(CueOf(game.StartBattle()));
    }

    [Fact]
    public void The_first_lesson_outlasts_every_wrong_move_and_takes_two_taps_as_well()
    {
        using var game = new TestGame().StartBattle();
        var lesson = CueOf(game)!.Value.Text;
        // These run one after another in the same game, so each starts from what the last one left
        // behind. They fetch the cards when they run, because a retry or a crash begins a new
        // battle.
        Action[] blunders =
        [
            () => game.Pointer.Tap(OpenGround),
            () => game.Drag(game.Cards.Cards[0], to: Vector3.Zero),
            () => Array.ForEach([0, 0], card => game.Tap(game.Cards.Cards[card])),
            () => game.Pointer.Drag(OpenGround, new Vector2(700, 700)),
            () => Retry(game),
            () =>
            {
                game.Tap(game.Cards.Cards[0]);
                game.Crash();
                game.StartBattle();
            },
        ];

        Assert.All(blunders, blunder =>
        {
            blunder();
            game.Run(1);
            Assert.Equal(lesson, CueOf(game)?.Text);
        });

        // Tapping the card and then the ground works as well as a drag: the first tap moves the
        // lesson on to a new line, and Imitate does the second.
        game.Tap(game.Cards.Cards[0]);
        Assert.NotEqual(lesson, CueOf(game)!.Value.Text);
        Imitate(game);
        Assert.True(IsPassed(game, "First Card"));
    }

    [Theory]
    [InlineData(1, "First Card", "Infantry Squad")]
    [InlineData(2, "Second Card", "Rifle Platoon")]
    [InlineData(5, "Artillery", "Infantry Squad")]
    [InlineData(7, "Commando", "Commando")]
    [InlineData(9, "Tank", "Tank")]
    public void Doing_what_the_hand_does_passes_the_lesson_also_across_a_retry(int mission, string lesson, string card)
    {
        using var game = new TestGame();
        Enter(game, mission, card);
        game.Run(4);
        Assert.False(game.Shows("Hint/Path"), "The idle hint must not add a second hand.");

        FollowUntilTheCard(game);
        // A retry throws away the gestures made so far, so the way to the card is followed a
        // second time.
        Retry(game);
        FollowUntilTheCard(game);
        // Of these missions, just the second has a lesson that turns the view round until it looks
        // towards negative Z.
        Assert.Equal(mission == 2, game.World.Visuals.MainCamera!.Transform.Forward.Z < 0);
        Imitate(game);

        Assert.True(game.Cards.HasPlayed(card));
        Assert.True(IsPassed(game, lesson));
        Assert.Null(CueOf(game));
    }

    /// <summary>
    /// A hand that shows how to play a card rests where it presses the card and where it lets go, and covers no number of
    /// the hand or of the energy bar there; on its way between the two it passes over the bar. The lessons have a hand of
    /// their own, and the other missions the idle hint of the first card. Each comes with the cards that a player has by
    /// then, at the view's default and closest zoom.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(9)]
    [InlineData(10)]
    public void A_hand_that_shows_a_card_played_rests_clear_of_every_number_of_the_hand_and_the_energy_bar(int mission)
    {
        using var game = new TestGame();
        foreach (var (from, card) in Recruits.Where(recruit => recruit.Mission <= mission))
        {
            // The cards are granted before Load, so that they are owned when its restart brings up
            // the mission.
            Grant(game, card, 1);
        }

        Load(game, mission);
        game.StartBattle();
        FollowUntilTheCard(game);
        var found = new List<string>();
        var shown = false;
        foreach (var notches in new[] { 0, 30 })
        {
            game.Pointer.Wheel(notches);
            // A new dictionary for each zoom, so stillness from before the zoom does not count.
            var stillness = new Dictionary<Graphic, (Vector3 Place, int Looks)>();
            for (var time = 0f; time < 6; time += 1 / 30f)
            {
                game.Step(2);
                shown |= CueOf(game) is not null || game.Shows("Hint/Path");
                foreach (var (cover, text) in Coverings.Between(game.World))
                {
                    // At rest means in the same place for a tenth of a second, which no hand on its way ever is.
                    var place = cover.Transform.Position;
                    // A cover that keeps its place for four looks counts 0, 1, 2, 3, and the three
                    // intervals of two frames make the tenth of a second; any movement starts
                    // again at 0.
                    var looks = stillness.TryGetValue(cover, out var seen) && seen.Place == place ? seen.Looks + 1 : 0;
                    stillness[cover] = (place, looks);
                    var isStill = looks >= 3;
                    // Text that belongs to neither a card nor the energy bar gets no owner and is
                    // passed over.
                    var owner = text.SceneObject.GetComponentInParents<Card>()?.IdAttribute.Value
                        ?? (text.SceneObject.GetComponentInParents<LevelEnergyBar>() is null ? null : "the energy bar");
                    // Parts of a card are not the hand, so cards that overlap one another are not
                    // reported.
                    if (isStill && owner is not null && cover.SceneObject.GetComponentInParents<Card>() is null)
                    {
                        var zoom = game.World.Visuals.MainCamera!.OrthographicSize;
                        found.Add($"zoom {zoom}: {cover.SceneObject} covers \"{text.Text}\" of {owner}");
                    }
                }
            }
        }

        Assert.True(shown, "No hand showed, so this would test nothing.");
        Assert.True(found.Count == 0, string.Join('\n', found.Distinct()));
    }

    [Fact]
    public void The_ring_marks_ground_that_takes_the_whole_platoon_wherever_the_view_has_stopped()
    {
        using var game = new TestGame();
        Enter(game, mission: 2, "Rifle Platoon");
        var pivot = game.Visible<VirtualCamera>("Pivot/View").Single().Transform.Parent!;
        var placer = game.Visible<UnitPlacerController>().Single();

        for (var heading = 117; heading < 245; heading += 3)
        {
            pivot.Rotation = Rotations.Euler(0, heading, 0);
            game.Step(3);
            var ray = game.World.Visuals.MainCamera!.ScreenPointToRay(CueOf(game)!.Value.Spot);
            // Follows the ray down to height 0: from height 10, with a direction that falls 0.5
            // per unit, it goes 20 units along the ray.
            var spot = ray.Origin - (ray.Direction * ray.Origin.Y / ray.Direction.Y);
            // The flank is horizontal and at a right angle to the line from the world's origin, so
            // the three posts stand 1.3 units apart.
            var flank = Vector3.Cross(spot.Normalized(), Vectors.Up) * 1.3f;
            Assert.All(
                [spot - flank, spot, spot + flank], post => Assert.True(placer.IsOnNavMeshSurface(post, 0.1f), $"{heading}"));
        }
    }

    [Fact]
    public void A_lesson_gives_way_to_another_card_waits_out_a_defeat_and_is_passed_by_a_victory()
    {
        using var game = new TestGame();
        Enter(game, mission: 9, "Tank");
        // Kept now, because the cue is gone while the other card is selected.
        var spot = CueOf(game)!.Value.Spot;
        game.Tap(game.Hand["Infantry Squad"]);
        Assert.Null(CueOf(game));
        game.Pointer.Tap(spot);
        game.Run(0.5f);
        Assert.NotEmpty(game.Allies);
        Assert.NotNull(CueOf(game));

        // The task is not awaited, so the next line sees that the cue vanishes at once and not
        // after the defeat has played out.
        game.Level.OnLoseLevelHandler().Forget();
        Assert.Null(CueOf(game));
        game.Run(3);
        Retry(game, button: "Retry");
        Assert.NotNull(CueOf(game));

        game.Level.EndLevelByVictory(0).Forget();
        Assert.Null(CueOf(game));
        // The tank itself was not played; the victory alone passes the lesson.
        Assert.True(IsPassed(game, "Tank"));
    }

    [Fact]
    public void The_upgrade_lesson_waits_for_the_means_and_finds_its_way_from_any_screen()
    {
        using var game = new TestGame();
        Load(game, mission: 2);
        Grant(game, ItemIds.InfantrySquad, 50);
        Assert.Null(CueOf(game));

        Grant(game, ItemIds.Money, 5000);
        var atTab = Imitate(game);
        Imitate(game);
        // Two gestures in, the player walks away; back at the menu tab the lesson must show its
        // first line again.
        game.Press("Close");
        game.Press("Menu Tab");
        Assert.Equal(atTab, CueOf(game)?.Text);
        game.Restart();
        game.Run(1);

        List<string> lines = [Imitate(game), Imitate(game), Imitate(game)];

        Assert.Distinct(lines);
        Assert.Equal(2, game.Get<UpgradeManager>().GetUpgradeLevel(ItemIds.InfantrySquad));
        Assert.Null(CueOf(game));
        game.Restart();
        game.Run(1);
        // Another upgrade is possible, so the missing cue shows that the lesson is done and not
        // that the means are lacking.
        Assert.True(game.Get<UpgradeManager>().CanUpgrade());
        Assert.Null(CueOf(game));
    }

    [Fact]
    public void The_lessons_complete_every_quest_and_each_pays_once()
    {
        using var game = new TestGame();

        // The upgrade can be put off, so it may be the last of them.
        foreach (var lesson in game.Get<TutorialConfig>().TutorialSequences.OrderBy(lesson => lesson.Id == "First Upgrade"))
        {
            lesson.TutorialSteps.ForEach(game.Get<TutorialManager>().CompleteTutorialStep);
            game.Restart();
        }

        var quests = game.World.Catalog.Load<QuestsConfig>("config/quests").QuestDatas;
        Assert.All(quests, quest => Assert.True(game.Get<QuestsManager>().GetQuest(quest.GetId())!.IsCompleted, quest.GetId()));
        // The total is taken after all the restarts, so a quest that paid again on loading would
        // push it over 400.
        Assert.Equal(400, game.Get<InventoriesManager>().GetItemAmount(ItemIds.Money));
    }

    [Fact]
    public void The_drill_runs_through_a_tap_a_button_and_a_trigger_in_that_order()
    {
        using var game = Yard.Open();
        var orders = game.Visible<Label>("Orders/Plate/Text").Single();
        var recruit = game.Find<Unit>("Recruit").Transform;
        Assert.Equal("Tap to drill", orders.Text);

        game.Click("Torch");
        // A second tap must not skip the radio: its order still stands, and the recruit is still
        // short of 0.
        game.Click("Torch");
        game.Run(1);
        Assert.Equal("Press RADIO", orders.Text);
        Assert.True(recruit.Position.X < 0);

        game.Click("Radio Switch");
        Assert.Equal(("Drill", false), (orders.Text, orders.IsActiveAndEnabled));
        game.RunUntil(() => IsPassed(game, "Drill"), seconds: 3);

        Assert.True(recruit.Position.X > 1);
        Assert.Equal(("Dismissed!", true), (orders.Text, orders.IsActiveAndEnabled));
    }

    /// <summary>
    /// Null when no callout shows a cue. SingleOrDefault throws on two, so each use also checks
    /// that there is no second one.
    /// </summary>
    private static Cue? CueOf(TestGame game) =>
        game.Visible<Callout>().SingleOrDefault(callout => callout.Shown is not null)?.Shown;

    private static bool IsPassed(TestGame game, string lesson) => game.Get<TutorialManager>().IsTutorialSequenceCompleted(lesson);

    /// <summary>Does what the hand does, and tells what the bubble said.</summary>
    private static string Imitate(TestGame game)
    {
        var cue = Assert.NotNull(CueOf(game));
        // Equal ends mean a tap. The cue is a copy from before the gesture, so the returned text
        // is the line that prompted it.
        if (cue.From == cue.To)
        {
            game.Pointer.Tap(cue.To);
        }
        else
        {
            game.Pointer.Drag(cue.From, cue.To, frames: 50);
        }

        game.Run(1);
        return cue.Text;
    }

    /// <summary>
    /// Returns at once when there is no cue, as in a mission without a lesson. The limit of six
    /// gestures turns a lesson that does not reach its card into a failure instead of an endless
    /// loop.
    /// </summary>
    private static void FollowUntilTheCard(TestGame game)
    {
        for (var gestures = 0; CueOf(game) is { IsRinged: false }; gestures++)
        {
            Assert.True(gestures < 6, "The lesson never came to its card.");
            Imitate(game);
        }
    }

    private static void Retry(TestGame game, string button = "Restart")
    {
        // The short run lets the cue be checked as gone before the new battle has loaded.
        game.Press(button, thenRun: 0.1f);
        Assert.Null(CueOf(game));
        game.FinishLoading();
        game.StartBattle();
    }

    private static void Enter(TestGame game, int mission, string card)
    {
        Grant(game, card, 1);
        Load(game, mission);
        game.StartBattle();
    }

    private static void Grant(TestGame game, string itemId, int amount)
    {
        game.Get<RewardsManager>().ReceiveAll([new ItemReward(itemId, amount)]);
        game.Run(0.5f);
    }

    private static void Load(TestGame game, int mission)
    {
        // Levels just go up here, so a game that is already at the mission or past it is merely
        // restarted.
        while (game.Get<LevelsManager>().CurrentLevel < mission)
        {
            game.Get<LevelsManager>().IncreaseLevel();
        }

        game.Restart();
    }
}
