/*
 * Plays cards with a simulated pointer, by drag and by tap, and checks where units land, what is
 * paid, how time slows and what the hand and the ring show. Skirmish.Start gives a battle with 50
 * energy unless told otherwise and an Infantry card that costs 10, so energy tells which cards
 * were really played. Refused or cancelled plays must leave the energy as it was and the time
 * scale at 1. The last tests cover the layout of the hand and the camera, with Corners and Overlap
 * doing the geometry for tilted cards.
 */
using Redoubt.Engine.Physics;
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Tests.Ui;
using Redoubt.Game.Ui.Motion;
using Redoubt.Game.Units;
using static Redoubt.Game.Tests.Battle.Skirmish;

namespace Redoubt.Game.Tests.Battle;

public class CardPlayTests
{
    [Fact]
    public void A_dragged_card_slows_time_and_fields_its_units_where_the_turned_preview_stood()
    {
        using var game = Start();
        var (card, pointer) = (game.Hand[Infantry], game.Pointer);

        pointer.Press(card.RectTransform.WorldCenter);
        pointer.MoveTo(game.OnScreen(new Vector3(6, 0, -9)), frames: 10);
        game.Step();
        // The preview is the one unit with spawn points to consider. Their positions are copied
        // into a list before the release, because the preview does not stay there afterwards.
        var formation = game.World.Scenes.FindAll<Unit>()
            .Select(unit => unit.GetAttribute<StaticsTag, ConsideringSpawnPointsAttribute>())
            .OfType<ConsideringSpawnPointsAttribute>().Single()
            .ConsideringSpawnPoints.Select(point => point.Transform.Position).ToList();
        Assert.InRange(game.World.Clock.TimeScale, 0.01f, 0.99f);
        List<Vector3> fielded = [];
        // Positions are taken at the moment of placing, before the units have time to walk off.
        game.Cards.OnUnitsPlacingEnd += () => fielded = [.. game.Allies.Select(unit => unit.Transform.Position)];
        pointer.Release();

        Assert.Equal(3, formation.Count);
        Assert.Equal(formation, fielded, (a, b) => Vector3.Distance(a, b) < 0.01f);
        Assert.Equal((50 - card.RequiredEnergy, 1), (game.Energy, game.World.Clock.TimeScale));
        Assert.All(game.Allies, unit => Assert.Equal(
            game.Get<UpgradeManager>().GetCurrentInfo(Infantry)!.Health,
            unit.RequireAttribute<CharacteristicsTag, HealthAttribute>().Value));
    }

    /// <summary>
    /// All three spots are refused, but only the first, closest to the centre, brings up the hint.
    /// </summary>
    [Theory]
    [InlineData(0, -4, true)]
    [InlineData(0, -8.2f, false)]
    [InlineData(7, -19.5f, false)]
    public void A_card_with_any_unit_inside_the_ring_or_off_the_field_costs_nothing(float x, float z, bool isExplained)
    {
        using var game = Start();

        game.Drag(game.Hand[Infantry], to: new Vector3(x, 0, z));

        Assert.Equal(isExplained, game.World.Scenes.FindAll<PopOutHintTutorial>().Any(hint => hint.IsActiveAndEnabled));
        Assert.Empty(game.Allies);
        Assert.Equal((50, 1, true), (game.Energy, game.World.Clock.TimeScale, game.Hand[Infantry].IsInteractable));
    }

    [Fact]
    public void The_reason_for_a_refusal_is_a_message_of_the_screen_that_stands_over_the_spot()
    {
        using var game = Start();
        var spot = new Vector3(0, 0, -4);

        game.Drag(game.Hand[Infantry], to: spot);
        game.Step();

        // A screen canvas is drawn over everything in the world, the health bars of units nearby included.
        var message = Assert.Single(game.Visible<Label>(), label => label.Text == "Too close!");
        Assert.Equal(CanvasSpace.Screen, message.SceneObject.GetComponentInParents<Canvas>()!.Space);
        // The label's parent is the bubble. It has to be centred on the spot to within 2 pixels
        // and stand 20 to 200 above it.
        var bubble = message.Transform.Parent!.SceneObject.GetComponent<UiRect>()!;
        var below = game.OnScreen(spot);
        Assert.Equal(below.X, bubble.WorldCenter.X, tolerance: 2);
        Assert.InRange(bubble.WorldCenter.Y - below.Y, 20, 200);
    }

    [Fact]
    public void A_release_over_no_ground_at_all_is_refused_however_good_the_spot_before_it_was()
    {
        using var game = Start();
        var pointer = game.Pointer;
        pointer.Press(game.Hand[Infantry].RectTransform.WorldCenter);
        pointer.MoveTo(game.OnScreen(OpenGround), frames: 10);

        // With the ground's collider off, the pointer's ray meets nothing, although the last move
        // was over a good spot. No frame runs in between, so the release itself has to check
        // again.
        game.World.Scenes.FindAll<BoxCollider>().Single(box => box.SceneObject.Name == "Ground").IsEnabled = false;
        pointer.Release();

        Assert.Empty(game.Allies);
        Assert.Equal((50, 1), (game.Energy, game.World.Clock.TimeScale));
    }

    [Fact]
    public void The_ring_is_red_under_a_preview_and_white_again_when_another_card_is_taken()
    {
        using var game = Start();
        var ring = game.Level.MainTarget.CenterOfBase.SceneObject.GetComponentInChildren<ProjectedDecal>()!;
        // The material is remembered before the card is touched and later compared by reference,
        // so an equal copy would not pass.
        var (white, pointer) = (ring.Material, game.Pointer);

        pointer.Press(game.Hand[Infantry].RectTransform.WorldCenter);
        pointer.MoveTo(game.OnScreen(Vector3.Zero), frames: 10);
        Assert.NotSame(white, ring.Material);
        game.Cards.CardSelectionStarted();

        Assert.Same(white, ring.Material);
    }

    [Fact]
    public void Once_the_lesson_is_passed_a_hand_points_at_the_first_card_when_the_field_stays_empty()
    {
        using var game = Start();
        var hand = game.World.Scenes.FindAll<CardsTransitionController>().Single();
        var hint = hand.Transform.Find("Hint")!.SceneObject;

        // Until the lesson is passed the hint stays away, even after 5 idle seconds.
        game.Run(5);
        Assert.False(hint.IsActive);
        game.Get<TutorialManager>().CompleteTutorialStep("Play Infantry");
        game.Drag(game.Hand[Infantry], to: OpenGround);
        game.Allies.ForEach(Skirmish.Kill);
        // Counted from the moment the field is empty, the hint must appear between 3.8 and 4.2
        // seconds.
        game.Run(3.8f);
        Assert.False(hint.IsActive);
        game.Run(0.4f);

        Assert.True(hint.IsActive);
    }

    [Fact]
    public void A_click_within_one_frame_is_judged_where_it_lands_and_not_by_the_click_before()
    {
        using var game = Start();

        // The number is the total of squads paid for so far: 40 energy after the first click,
        // still 40 after the refused one in the centre, then 30.
        foreach (var (spot, squads) in new[] { (OpenGround, 1), (Vector3.Zero, 1), (OpenGround, 2) })
        {
            game.Tap(game.Hand[Infantry]);
            // This driver's frame callback does nothing, so the move, the press and the release
            // all reach the game within a single frame.
            new Engine.Input.PointerDriver(game.World.Input, () => { }).Tap(game.OnScreen(spot));
            game.Run(0.5f);

            Assert.Equal(50 - (squads * 10), game.Energy);
        }
    }

    /// <summary>
    /// A card takes about a third of a second to rise, so the first two clicks arrive during the
    /// rise and the last after it.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    public void A_click_on_the_field_places_the_tapped_card_however_soon_it_follows_the_tap(float seconds)
    {
        using var game = Start();

        game.Pointer.Tap(game.Hand[Infantry].RectTransform.WorldCenter);
        game.Run(seconds);
        new Engine.Input.PointerDriver(game.World.Input, () => { }).Tap(game.OnScreen(OpenGround));
        game.Run(0.5f);

        Assert.Equal(3, game.Allies.Count);
        Assert.Equal((40, 1, false), (game.Energy, game.World.Clock.TimeScale, game.Cards.IsCardRaised));
    }

    [Fact]
    public void After_a_tap_the_ghosts_follow_the_mouse_over_the_field_and_leave_with_it_over_the_hand()
    {
        using var game = Start();
        var (card, pointer) = (game.Hand[Infantry], game.Pointer);
        var spot = new Vector3(6, 0, -9);
        game.Tap(card);
        // The preview is found once, while active, and this reference is kept, because later it is
        // also checked where it has been moved out of sight.
        var ghosts = GhostsOf(game);

        pointer.MoveTo(game.OnScreen(OpenGround), frames: 5);
        game.Step();
        Assert.InRange(Vector3.Distance(OpenGround, ghosts.Transform.Position), 0, 0.1f);
        pointer.MoveTo(card.RectTransform.WorldCenter, frames: 5);
        game.Step();
        // Over the hand the ghosts are parked far below the ground.
        Assert.True(ghosts.Transform.Position.Y < -50);
        pointer.MoveTo(game.OnScreen(spot), frames: 5);
        pointer.Tap(pointer.Position);
        game.Run(0.5f);

        Assert.Equal(3, game.Allies.Count);
        // The units stand in formation around the spot, which is why they may be up to 2.5 away
        // from it.
        Assert.All(game.Allies, unit => Assert.InRange(Vector3.Distance(spot, unit.Transform.Position), 0, 2.5f));
    }

    /// <summary>A card takes a third of a second to rise: the mouse is over the field in a twentieth.</summary>
    [Fact]
    public void The_ghosts_follow_a_mouse_that_moves_while_the_tapped_card_is_still_rising()
    {
        using var game = Start();
        var (card, pointer) = (game.Hand[Infantry], game.Pointer);
        var spot = new Vector3(6, 0, -9);
        pointer.Tap(card.RectTransform.WorldCenter);

        pointer.MoveTo(game.OnScreen(OpenGround), frames: 3);
        Assert.InRange(Vector3.Distance(OpenGround, GhostsOf(game).Transform.Position), 0, 0.1f);
        // The second move comes before the rise is over. After half a second it has ended, and its
        // end must not pull the ghosts back to an earlier place.
        pointer.MoveTo(game.OnScreen(spot), frames: 3);
        game.Run(0.5f);

        Assert.InRange(Vector3.Distance(spot, GhostsOf(game).Transform.Position), 0, 0.1f);
    }

    [Fact]
    public void A_second_tap_or_a_short_drag_puts_the_card_back_and_a_tap_on_the_field_then_does_nothing()
    {
        using var game = Start();
        var card = game.Hand[Infantry];
        var home = card.RectTransform.WorldCenter;

        // The first tap raises the card and the second lowers it. The drag that follows lifts it
        // just 40 pixels, too short to play it.
        game.Tap(card);
        game.Tap(card);
        game.Pointer.Drag(home, home + new Vector2(0, 40), frames: 40);
        game.Run(0.5f);
        game.Pointer.Tap(game.OnScreen(OpenGround));

        Assert.Empty(game.Allies);
        // The card must be back exactly where it began, not merely lowered.
        Assert.Equal((home, 1, false), (card.RectTransform.WorldCenter, game.World.Clock.TimeScale, game.Cards.IsCardRaised));
    }

    [Fact]
    public void Only_the_last_tapped_card_is_played_however_quickly_the_taps_come()
    {
        using var game = Start(unlocked: Rifles);

        game.Pointer.Tap(game.Hand[Rifles].RectTransform.WorldCenter);
        game.Tap(game.Hand[Infantry]);
        game.Pointer.Tap(game.OnScreen(OpenGround));

        // The 10 energy spent is the price of Infantry, the card tapped last; the first tap must
        // cost nothing.
        Assert.Equal((40, 1), (game.Energy, game.World.Clock.TimeScale));
    }

    [Fact]
    public void A_card_dealt_with_too_little_energy_cannot_be_played()
    {
        using var game = Start(energy: 10, Rifles);

        // The card is in the hand but costs more than the 10 energy there is, so dragging it to
        // good ground changes nothing.
        game.Drag(game.Hand[Rifles], to: OpenGround);

        Assert.Empty(game.Allies);
        Assert.Equal((10, 1), (game.Energy, game.World.Clock.TimeScale));
    }

    [Fact]
    public void Every_card_of_a_full_hand_is_on_the_screen_and_can_be_picked()
    {
        using var game = Start(energy: 500, Rifles, "Grenadier", "Commando", "Tank");

        Assert.Equal(5, game.Hand.Count);
        Assert.All(game.Hand.Values, card =>
        {
            Assert.InRange(card.RectTransform.WorldCenter.X, 110, 970);
            game.Drag(card, to: OpenGround);
        });
        // The sum comes out only if each of the five cards was accepted and paid for once.
        Assert.Equal(500 - game.Hand.Values.Sum(card => card.RequiredEnergy), game.Energy);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void No_badge_of_a_card_lies_on_another_card_and_the_whole_hand_is_on_the_screen(int count)
    {
        // Infantry is always dealt, so count - 1 further cards are unlocked; for a count of 1 that
        // is none.
        using var game = Start(energy: 500, [.. new[] { Rifles, "Grenadier", "Commando", "Tank" }.Take(count - 1)]);
        var cards = game.Cards.Cards;

        Assert.Equal(count, cards.Count);
        foreach (var card in cards)
        {
            // Corners are checked rather than centres, since a tilted card reaches further out
            // than its middle. Only the width of the screen is tested.
            Assert.All(Corners(card.RectTransform), corner => Assert.InRange(corner.X, 0, game.World.ScreenSize.X));
            foreach (var badge in new[] { "Price", "Amount" })
            {
                var corners = Corners(card.Transform.Find(badge)!.SceneObject.GetComponent<UiRect>()!);
                var others = cards.Where(other => other != card);
                // Cards may cover one another, but not another card's price or amount. The
                // outlines are tilted, so upright bounding boxes would report overlaps that are
                // not there.
                Assert.True(
                    !others.Any(other => Overlap(corners, Corners(other.RectTransform))),
                    $"The {badge.ToLowerInvariant()} of {card.IdAttribute.Value} lies on another card.");
            }
        }
    }

    /// <summary>
    /// The outer cards of five stand further out than the fan's own spacing would put them, which lays them on their
    /// neighbours.
    /// </summary>
    [Theory]
    [InlineData(2, 0, -73.44f, 3.5f)]
    [InlineData(3, 2, 180.36f, -3.5f)]
    [InlineData(4, 0, -220.32f, 10.5f)]
    [InlineData(5, 4, 321.66f, -10.5f)]
    [InlineData(5, 2, 0, 0)]
    public void The_hand_fans_out_from_its_middle(int count, int index, float x, float tilt)
    {
        using var game = Start();

        // PlaceOf works from the index and the count it is given, so the hand dealt by Start does
        // not matter here.
        var place = game.World.Scenes.FindAll<CardsTransitionController>().Single().PlaceOf(index, count);

        // Two cards stand 73.44 either side of the middle, 146.88 apart. In a hand of four, the
        // first is one and a half such steps out: 1.5 × 146.88 = 220.32.
        Assert.Equal(x, place.Position.X, 0.01);
        // Cards left of the middle tilt positively and those right of it negatively; the middle
        // card of five stands upright at 0.
        Assert.Equal(tilt, place.Tilt, 0.01);
    }

    [Fact]
    public void A_swipe_turns_the_view_and_the_wheel_zooms_it_but_dragging_a_card_does_neither()
    {
        using var game = Start();
        var camera = game.World.Visuals.MainCamera!;
        var (heading, size) = (camera.Transform.Rotation, camera.OrthographicSize);

        // The card is dragged before anything else, so the heading can still be compared with its
        // first value.
        game.Drag(game.Hand[Infantry], to: new Vector3(6, 0, -10));
        Assert.InRange(Rotations.Angle(heading, camera.Transform.Rotation), 0, 0.5f);

        game.Pointer.Drag(new Vector2(200, 1000), new Vector2(800, 1000), frames: 30);
        game.Pointer.Wheel(2);
        game.Step();
        Assert.InRange(Rotations.Angle(heading, camera.Transform.Rotation), 45, 180);
        // Turning the wheel by 2 zooms in, which for an orthographic camera means a smaller size.
        Assert.True(camera.OrthographicSize < size - 1);
    }

    /// <summary>The preview of the raised card, whose ghosts show where its units would stand.</summary>
    private static Unit GhostsOf(TestGame game) => game.World.Scenes.FindAll<Unit>()
        .Single(unit =>
            unit.IsActiveAndEnabled && unit.GetAttribute<StaticsTag, ConsideringSpawnPointsAttribute>() is not null);

    private static Vector2[] Corners(UiRect rect)
    {
        var bounds = rect.Bounds;
        // The corners follow each other round the outline, as Overlap needs to build its edges.
        // They are converted one by one, so the tilt of the card is kept.
        Vector2[] corners = [bounds.Min, new(bounds.Max.X, bounds.Min.Y), bounds.Max, new(bounds.Min.X, bounds.Max.Y)];
        return Array.ConvertAll(corners, corner => rect.Transform.ToWorldPoint(new Vector3(corner, 0)).AsVector2());
    }

    /// <summary>Whether two convex outlines share more than an edge: no side of either keeps them apart.</summary>
    private static bool Overlap(Vector2[] one, Vector2[] other)
    {
        // Both outlines have to supply edges, because the line that separates two shapes may run
        // along a side of either one.
        foreach (var outline in new[] { one, other })
        {
            for (var i = 0; i < outline.Length; i++)
            {
                // The remainder joins the last corner back to the first, which closes the outline.
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                var axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (a, b) = (one.Select(point => Vector2.Dot(point, axis)), other.Select(point => Vector2.Dot(point, axis)));
                // Both shapes are projected onto the edge's normal. Spans 0 to 2 and 2 to 5 give 2
                // - 2 = 0, a shared edge and no overlap; 0 to 3 and 2 to 5 give 1, so this axis
                // does not separate them and the next is tried.
                if (Math.Min(a.Max(), b.Max()) - Math.Max(a.Min(), b.Min()) <= 0)
                {
                    return false;
                }
            }
        }

        return true;
    }
}
