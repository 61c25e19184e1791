/*
 * Runs the game on small scenes written here and on its own content, and checks by pixel colours,
 * log and files how its window behaves. Points are given in screen units, 1080 by 1920 from the
 * bottom left corner, and RunningGame turns them into clicks and colour readings. The game runs on
 * its own clock, so tests wait with WaitUntil for a state to show before they act or assert.
 * Points left of 0 or right of 1080 lie beside the screen in a wide window.
 */
using Redoubt.Desktop.Tests.Fixtures;
using Redoubt.Desktop.Windowing;

namespace Redoubt.Desktop.Tests;

public sealed class WindowTests
{
    /// <summary>
    /// The colour of both buttons, the panel and the veil.
    /// </summary>
    private const string Gold = "#FFC700";
    /// <summary>
    /// The camera's background in TwoButtons, so a button's place turns navy once the button has
    /// hidden itself.
    /// </summary>
    private const string Navy = "#1E2A44";

    /// <summary>Two small gold buttons in opposite corners, each of which hides itself when it is clicked.</summary>
    private const string TwoButtons = """
        !Scene
        objects:
          Scope:
            components:
              - !GameScope { managersInstallers: [ DataManagerInstaller, InputManagerInstaller ] }
              - !BootstrapController { gameScope: Scope, targetFps: 20 }
          Camera: { components: [ !Camera { background: "#1E2A44" } ] }
          Canvas:
            components: [ !Canvas {} ]
            children:
              Low:
                components:
                  - !UiRect { size: 60, position: [-400, -800] }
                  - !HitArea {}
                  - !Image { sprite: sprites/circle, color: "#FFC700" }
                  - !ToBattleButton {}
              High:
                components:
                  - !UiRect { size: 60, position: [400, 600] }
                  - !HitArea {}
                  - !Image { sprite: sprites/circle, color: "#FFC700" }
                  - !ToBattleButton {}
        """;

    /// <summary>
    /// A green field seen from above at 100 screen units per world unit, with a red crate on the screen and a blue one
    /// beside it, under a gold panel over the top half of the screen.
    /// </summary>
    private const string FieldUnderPanel = """
        !Scene
        objects:
          Camera: { position: [0, 50, 0], rotation: [90, 0, 0], components: [ !Camera { orthographicSize: 9.6 } ] }
          Field:
            components: [ !MeshRenderer { mesh: [ !Box { size: [300, 1, 300] } ], material: { color: "#40C040", glow: 1 } } ]
          Red:
            position: [3, 1, -4]
            components: [ !MeshRenderer { mesh: [ !Box {} ], material: { color: "#FF0000", glow: 1 } } ]
          Blue:
            position: [-10, 1, -4]
            components: [ !MeshRenderer { mesh: [ !Box {} ], material: { color: "#0000FF", glow: 1 } } ]
          Canvas:
            components: [ !Canvas {} ]
            children:
              Panel:
                components:
                  - !UiRect { anchor: TopEdge, pivot: [0.5, 1], size: [0, 960] }
                  - !Image { sprite: sprites/solid, color: "#FFC700" }
        """;

    /// <summary>
    /// The field under a gold veil over the top half of the screen that reaches the window's edges, and a red crate beside
    /// the screen that a second camera draws in front of the interface.
    /// </summary>
    private const string FieldUnderVeil = """
        !Scene
        objects:
          Camera:
            position: [0, 50, 0]
            rotation: [90, 0, 0]
            components: [ !Camera { orthographicSize: 9.6, layers: Default } ]
          Showcase:
            position: [0, 50, 0]
            rotation: [90, 0, 0]
            components:
              - !Camera { orthographicSize: 9.6, order: 150, layers: Showcase, background: "#00000000", shadows: false }
          Field:
            components: [ !MeshRenderer { mesh: [ !Box { size: [300, 1, 300] } ], material: { color: "#40C040", glow: 1 } } ]
          Red:
            layer: Showcase
            position: [-10, 1, -4]
            components: [ !MeshRenderer { mesh: [ !Box {} ], material: { color: "#FF0000", glow: 1 } } ]
          Canvas:
            components: [ !Canvas {} ]
            children:
              Veil:
                components:
                  - !UiRect { anchor: TopEdge, pivot: [0.5, 1], size: [0, 960] }
                  - !Image { sprite: sprites/solid, color: "#FFC700", reachesWindow: true }
        """;

    /// <summary>A green field that is seen for a second and then, as between two scenes, by no camera at all.</summary>
    private const string FieldThatGoes = """
        !Scene
        objects:
          Director:
            components:
              - !ClipPlayer { playWhenEnabled: true, clip: { length: 1, parts: { Camera: { active: { 0: true, 1: false } } } } }
            children:
              Camera: { position: [0, 50, 0], rotation: [90, 0, 0], components: [ !Camera { orthographicSize: 9.6 } ] }
          Field:
            components: [ !MeshRenderer { mesh: [ !Box { size: [300, 1, 300] } ], material: { color: "#40C040", glow: 1 } } ]
        """;

    /// <summary>A green field that goes after three seconds of play, and leaves a red one in view.</summary>
    private const string FieldThatTurns = """
        !Scene
        objects:
          Camera: { position: [0, 50, 0], rotation: [90, 0, 0], components: [ !Camera { orthographicSize: 9.6 } ] }
          Red:
            components: [ !MeshRenderer { mesh: [ !Box { size: [300, 1, 300] } ], material: { color: "#FF0000", glow: 1 } } ]
          Director:
            components:
              - !ClipPlayer { playWhenEnabled: true, clip: { length: 3, parts: { Green: { active: { 0: true, 3: false } } } } }
            children:
              Green:
                position: [0, 1, 0]
                components: [ !MeshRenderer { mesh: [ !Box { size: [300, 1, 300] } ], material: { color: "#40C040", glow: 1 } } ]
        """;

    /// <summary>
    /// The screen's centre plus the button's position: 540 - 400 = 140 and 960 - 800 = 160.
    /// </summary>
    private static readonly Vector2 Low = new(140, 160);
    /// <summary>
    /// In the same way 540 + 400 = 940 and 960 + 600 = 1560.
    /// </summary>
    private static readonly Vector2 High = new(940, 1560);

    /// <summary>
    /// One button is clicked before the resize and the other after it, so the second click lands
    /// only if pointer and picture both follow the new size.
    /// </summary>
    [Theory]
    [InlineData(900, 800)]
    [InlineData(450, 1000)]
    [InlineData(200, 300)]
    public void An_instant_click_lands_where_the_button_is_drawn_also_after_a_resize(int width, int height)
    {
        using var game = new RunningGame(TwoButtons);
        game.WaitUntil(() => game.Shows(Low, Gold) && game.Shows(High, Gold));

        game.Click(Low);
        game.WaitUntil(() => game.Shows(Low, Navy));

        game.Resize(width, height);
        // Each side that is asked to be smaller than the window's smallest size is expected to
        // stop at that size, independently of the other side.
        var kept = (Math.Max(width, GameWindow.Smallest.Width), Math.Max(height, GameWindow.Smallest.Height));
        game.WaitUntil(() => game.WindowSize() == kept);
        // Waits for the picture at its new size; gold here also shows that the click on Low left
        // High alone.
        game.WaitUntil(() => game.Shows(High, Gold));
        game.Click(High);
        game.WaitUntil(() => game.Shows(High, Navy));

        game.Quit();
    }

    /// <summary>
    /// At 1280 by 720 the screen is 720 / 1920 = 0.375 pixels per unit, so 405 pixels wide. That
    /// leaves 437.5 pixels, or about 1167 units, on either side, which is why points such as -500
    /// and 1600 can be read.
    /// </summary>
    [Fact]
    public void A_wide_window_shows_the_field_in_shade_beside_the_screen_and_the_interface_only_on_it()
    {
        using var game = new RunningGame(FieldUnderPanel);
        game.Resize(1280, 720);

        // The loading screen fades away over the scene, so the panel can show through it before the field is clear.
        game.WaitUntil(() => game.Shows(new Vector2(540, 1500), Gold) && game.Shows(new Vector2(540, 400), "#40C040"));
        // The crate at (3, -4) is drawn at 540 + 300 = 840 and 960 - 400 = 560, in full colour as
        // it is on the screen.
        Assert.True(game.Shows(new Vector2(840, 560), "#FF0000"));
        // The blue crate at -10 lies at 540 - 1000 = -460, beside the screen. Shade changes its
        // exact colour, so the test asks only that blue clearly leads red.
        var blue = game.ColorAt(new Vector2(-460, 560)).ToVector();
        Assert.True(
            blue.Z > 0.25f && blue.Z > 3 * blue.X,
            $"The blue crate beside the screen shows as {game.ColorAt(new Vector2(-460, 560))}");

        // Two heights on either side: 400 is below the panel, and 1500 is level with it. Gold has
        // more red than green, so a panel that ran on beside the screen would fail the test for
        // green.
        foreach (var beside in new Vector2[] { new(-500, 400), new(-500, 1500), new(1600, 400), new(1600, 1500) })
        {
            var color = game.ColorAt(beside).ToVector();
            Assert.True(
                color.Y > 0.25f && color.Y > 2 * color.X && color.Y < 0.6f,
                $"At {beside} beside the screen the field should show in shade, and shows as {game.ColorAt(beside)}");
        }
    }

    [Fact]
    public void In_a_wide_window_a_picture_that_reaches_its_edges_and_what_later_cameras_see_go_on_beside_the_screen()
    {
        using var game = new RunningGame(FieldUnderVeil);
        game.Resize(1280, 720);

        game.WaitUntil(() => game.Shows(new Vector2(540, 1500), Gold) && game.Shows(new Vector2(540, 400), "#40C040"));
        // The veil covers the heights from 960 up. The last two points lie near its limits: -1100
        // is some 67 units from the window's left edge, and 1000 is just above the veil's lower
        // edge.
        foreach (var beside in new Vector2[] { new(-500, 1500), new(1600, 1500), new(-1100, 1900), new(2100, 1000) })
        {
            Assert.True(game.Shows(beside, Gold), $"At {beside} the veil should reach, and it shows {game.ColorAt(beside)}");
        }

        // Where the blue crate stands in the other scene. Here the second camera draws it after
        // the interface, so it must show in full red and not in shade.
        var crate = new Vector2(-460, 560);
        Assert.True(game.Shows(crate, "#FF0000"), $"The crate beside shows as {game.ColorAt(crate)}");
        // At height 400 the veil does not reach, so the field beside the screen keeps its shade.
        var (field, below) = (game.ColorAt(new Vector2(1600, 400)), game.ColorAt(new Vector2(1600, 400)).ToVector());
        Assert.True(below.Y > 2 * below.X && below.Y < 0.6f, $"Below the veil the field should show in shade: {field}");
    }

    [Fact]
    public void Beside_the_screen_the_field_stays_while_no_camera_sees_it()
    {
        using var game = new RunningGame(FieldThatGoes);
        game.Resize(1280, 720);
        // Green must be seen first, so that the black awaited next means that the camera has gone
        // and not that the scene has yet to appear.
        game.WaitUntil(() => game.Shows(new Vector2(540, 960), "#40C040"));

        game.WaitUntil(() => game.Shows(new Vector2(540, 960), "#000000"));
        // The screen itself is black by now, so green here can only be the field kept from when a
        // camera still saw it.
        var beside = game.ColorAt(new Vector2(-500, 960)).ToVector();
        Assert.True(
            beside.Y > 0.25f && beside.Y > 2 * beside.X, $"Beside the screen shows {game.ColorAt(new Vector2(-500, 960))}");
    }

    [Fact]
    public void The_wheel_presses_nothing()
    {
        using var game = new RunningGame(TwoButtons);
        game.WaitUntil(() => game.Shows(Low, Gold));

        // Low would hide itself if a turn in either direction counted as a press.
        game.TurnWheel(Low, 3);
        game.TurnWheel(Low, -3);

        // Events keep their order, so once this click shows, the wheel has been dealt with.
        game.Click(High);
        game.WaitUntil(() => game.Shows(High, Navy));
        Assert.True(game.Shows(Low, Gold));
    }

    /// <summary>
    /// The clip removes the green field after 3 s of play, and the window stays unmapped for 5 s.
    /// Green after mapping therefore means that neither frames nor the time that passed were played
    /// meanwhile.
    /// </summary>
    [Fact]
    public void A_window_that_is_unmapped_stands_still_until_it_is_mapped_again()
    {
        const string Green = "#40C040";
        using var game = RunningGame.InFrame(FieldThatTurns);
        var middle = new Vector2(540, 960);
        game.WaitUntil(() => game.Shows(middle, Green));

        game.Unmap();
        Thread.Sleep(TimeSpan.FromSeconds(5));
        game.Map();

        // Accepts either colour, so that a game that went on fails at the assert below with its
        // message and not by waiting in vain for green.
        game.WaitUntil(() => game.Shows(middle, Green) || game.Shows(middle, "#FF0000"));
        Assert.True(game.Shows(middle, Green), "The game went on while its window was unmapped");
        // Red must still come, which shows that play goes on after the pause.
        game.WaitUntil(() => game.Shows(middle, "#FF0000"));
        game.Quit();
    }

    /// <summary>
    /// The signal is sent only once the log shows the game installed, and the saved databases are
    /// looked for after Quit.
    /// </summary>
    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    public void A_signal_quits_the_real_game_with_its_progress_saved(string signal)
    {
        using var game = new RunningGame();
        game.WaitUntil(() => game.Log.Contains("Game Manager Installed"));

        game.Quit(signal);

        Assert.NotEmpty(Directory.GetFiles(game.DataFolder, "*.database"));
    }
}
