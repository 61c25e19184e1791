/*
 * Checks, for each mission, that the things a player must see stay inside the free part of the
 * screen. One long test loads the missions in turn, views each at two zooms and four headings, and
 * collects faults so that a single failure lists them together. The helpers below turn models,
 * signs and UI rects into screen rectangles with Y growing upward. These are compared with the
 * frame left between the HUD at the bottom and the controls at the top, and a lesson's ring is
 * compared with the HUD itself.
 */
using Redoubt.Engine.Ui;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Tests.Ui;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Lessons;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Input;

public sealed class FramingTests
{
    private static readonly float[] Headings = [0, 90, 180, 270];

    /// <summary>Scaled seconds for which the longest lesson shows what to look at before it shows where to drop a card.</summary>
    private const float LookingTime = 7;

    /// <summary>The cards that the lessons teach, so that each lesson rings the ground where its card goes.</summary>
    private static readonly string[] Lessons = ["Rifle Platoon", "Commando", "Tank"];

    [Fact]
    public void Every_mission_keeps_its_target_its_sign_room_to_drop_a_card_and_its_lessons_ring_clear_of_the_bars_and_the_hand()
    {
        using var game = new TestGame();
        game.Get<RewardsManager>().ReceiveAll([.. Lessons.Select(card => new ItemReward(card, 1))]);
        var levels = game.Get<LevelsManager>();
        var faults = new List<string>();

        for (var level = 1; level <= levels.GetBasicsLevelsCount() + levels.GetLoopsLevelsCount(); level++)
        {
            // The mission must be selected before RestartLevel, and the game has to be stepped
            // until the returned load completes.
            var name = levels.SelectLevel(level)!.Name;
            var loading = levels.RestartLevel();
            game.RunUntil(() => loading.IsCompleted);
            game.StartBattle();

            // A lesson may first show what to look at, for a while, before it rings the ground for its card.
            if (game.Visible<Callout>().Count > 0)
            {
                game.Run(LookingTime);
            }

            var target = game.Level.MainTarget;
            Assert.True(target.KillArrow.SceneObject.IsActive, $"{name}: the sign is not up, so this would measure nothing");
            var bar = target.Transform.Find("Status")!.Find("Health")!;
            // The health bar is switched on by hand so that there is something to measure, and off
            // again after the views.
            bar.SceneObject.SetActive(true);
            // The frame and the HUD parts belong to the screen and not to the view, so they are
            // measured once per mission.
            var frame = SafeFrame(game);
            var hud = Hud(game);

            // Thirty notches one way and then thirty the other, at four headings each, give eight
            // views per mission.
            foreach (var notches in new[] { 30, -30 })
            {
                game.Pointer.Wheel(notches);
                foreach (var heading in Headings)
                {
                    game.HoldViewAt(heading);
                    var camera = game.World.Visuals.MainCamera!;
                    // The camera's forward direction with its height removed points level, away
                    // from the viewer, so subtracting it moves toward the viewer.
                    var nearSide = Vector3.Normalize(camera.Transform.Forward with { Y = 0 });
                    // One unit outside the radius in which cards may not be dropped. With a radius
                    // of 4 this is 5 units from the target, on the near side.
                    var dropSpot = target.Transform.Position - (nearSide * (target.RestrictSpawnRadiusAttribute + 1));
                    // One step lets the scene catch up with the new view before anything is
                    // measured.
                    game.Step();
                    List<(string, Area)> parts =
                    [
                        ("the building", ScreenArea(camera, target.Transform.Find("Body")!)),
                        ("the bar", ScreenArea(camera, bar.Find("Bar")!.SceneObject.GetComponent<UiRect>()!)),
                        ("the sign", ScreenArea(camera, target.KillArrow)),
                        ("the ground just beyond the ring", Enclosing([game.OnScreen(dropSpot)])),
                    ];
                    // Applies only while a callout is ringing something. The pattern with var
                    // always matches and merely names the ring's area for the overlap check and
                    // the message.
                    if (game.Visible<Callout>().SingleOrDefault(callout => callout.Shown is { IsRinged: true }) is { } lesson
                        && ScreenArea(lesson.Transform.Find("Ring")!) is var ring
                        && hud.Any(part => Overlap(part, ring)))
                    {
                        faults.Add($"{name}, zoom {camera.OrthographicSize}, heading {heading}: the lesson's ring spans {ring}, "
                            + "under the energy bar or the hand");
                    }

                    foreach (var (part, area) in parts)
                    {
                        // Sideways the whole screen width may be used, so X is checked against the
                        // screen and only Y against the frame.
                        if (area.Min.X < 0 || area.Max.X > game.World.ScreenSize.X
                            || area.Min.Y < frame.Min.Y || area.Max.Y > frame.Max.Y)
                        {
                            faults.Add($"{name}, zoom {camera.OrthographicSize}, heading {heading}: {part} spans {area}, "
                                + $"out of {frame}");
                        }
                    }
                }
            }

            bar.SceneObject.SetActive(false);
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// From the top of the energy bar and the cards to the foot of the mission's counter and the restart button.
    /// </summary>
    private static Area SafeFrame(TestGame game)
    {
        var screen = game.Get<UiManager>().GetUiElement<GameplayScreen>()!;
        // The lower of the two bottom edges closes the frame at the top. With bottoms at 900 and
        // 880 and the tallest HUD part reaching 300, the frame runs from 300 to 880.
        var top = Math.Min(ScreenArea(screen.Transform.Find("Mission")!).Min.Y, ScreenArea(screen.RestartButton.Transform).Min.Y);
        return new Area(new Vector2(0, Hud(game).Max(part => part.Max.Y)), new Vector2(game.World.ScreenSize.X, top));
    }

    /// <summary>The energy bar and each card of the hand.</summary>
    private static List<Area> Hud(TestGame game) =>
    [
        ScreenArea(game.Get<UiManager>().GetUiElement<GameplayScreen>()!.LevelEnergyBar.Transform),
        .. game.Cards.Cards.Select(card => ScreenArea(card.Transform)),
    ];

    /// <summary>
    /// The comparisons are strict, so areas that merely touch, such as 0 to 10 and 10 to 20, do not
    /// overlap.
    /// </summary>
    private static bool Overlap(Area one, Area other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    /// <summary>Where a rect of a screen canvas lies, turned cards included.</summary>
    private static Area ScreenArea(Transform node)
    {
        var rect = node.SceneObject.GetComponent<UiRect>()!;
        return Enclosing(Corners(rect.Bounds).Select(corner => node.ToWorldPoint(new Vector3(corner, 0)).AsVector2()));
    }

    /// <summary>
    /// Where a rect shows: one of a canvas that hangs in the field as the camera draws it, one of the screen where it stands.
    /// </summary>
    private static Area ScreenArea(Camera camera, UiRect rect)
    {
        var canvas = rect.SceneObject.GetComponentInParents<Canvas>()!;
        if (canvas.Space == CanvasSpace.Screen)
        {
            return ScreenArea(rect.Transform);
        }

        // The canvas is treated as lying flat to the camera, so its own rotation is left out and
        // its centre is the one point projected.
        var point = camera.WorldToScreenPoint(canvas.Transform.Position);
        // Measures how many pixels one world unit covers, by projecting a point one unit along the
        // camera's up direction.
        var zoom = camera.WorldToScreenPoint(canvas.Transform.Position + camera.Transform.Up).Y - point.Y;
        // Turns canvas units into pixels. With a canvas scale of 0.01 and a zoom of 50, a corner
        // 100 units from the centre lands 50 pixels away.
        var scale = canvas.Transform.Scale.AsVector2() * zoom;
        return Enclosing(Corners(rect.Bounds).Select(corner =>
            point.AsVector2()
            + (canvas.Transform.ToLocalPoint(rect.Transform.ToWorldPoint(new Vector3(corner, 0))).AsVector2() * scale)));
    }

    /// <summary>The screen area of everything that a model or a sign under the node shows.</summary>
    private static Area ScreenArea(Camera camera, Transform node)
    {
        var points = new List<Vector2>();
        foreach (var source in node.SceneObject.GetComponentsInChildren<MeshSource>())
        {
            foreach (var piece in source.Mesh!.Pieces)
            {
                // Pieces without an anchor have no place in the world and are left out.
                if (source.AnchorOf(piece) is { } anchor)
                {
                    points.AddRange(piece.Bounds.Corners()
                        .Select(corner => camera.WorldToScreenPoint(anchor.ToWorldPoint(corner)).AsVector2()));
                }
            }
        }

        foreach (var rect in node.SceneObject.GetComponentsInChildren<UiRect>())
        {
            // Rects without a Graphic draw nothing themselves, and counting them would make the
            // area larger than what is seen.
            if (rect.SceneObject.GetComponent<Graphic>() is not null)
            {
                var area = ScreenArea(camera, rect);
                // Two opposite corners are enough here, as the area is already upright.
                points.AddRange([area.Min, area.Max]);
            }
        }

        return Enclosing(points);
    }

    /// <summary>
    /// All four corners are needed because a rect may be turned. At 45 degrees the Min and Max
    /// corners of a centred square lie on one vertical line, and those two alone would give no
    /// width.
    /// </summary>
    private static Vector2[] Corners(Area area) => [area.Min, area.Max, new(area.Min.X, area.Max.Y), new(area.Max.X, area.Min.Y)];

    /// <summary>
    /// Starts from an inside-out area so that the first point sets both ends. With no points that
    /// starting area comes back, its Min above its Max.
    /// </summary>
    private static Area Enclosing(IEnumerable<Vector2> points) =>
        points.Aggregate(
            new Area(new Vector2(float.MaxValue), new Vector2(float.MinValue)),
            (area, point) => new Area(Vector2.Min(area.Min, point), Vector2.Max(area.Max, point)));
}
