using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class WindowTests
{
    private const string Gold = "#FFC700";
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

    private static readonly Vector2 Low = new(140, 160);
    private static readonly Vector2 High = new(940, 1560);

    [Theory]
    [InlineData(900, 500)]
    [InlineData(270, 1000)]
    public void An_instant_click_lands_where_the_button_is_drawn_also_after_a_resize(int width, int height)
    {
        using var game = new RunningGame(TwoButtons);
        game.WaitUntil(() => game.Shows(Low, Gold) && game.Shows(High, Gold));

        game.Click(Low);
        game.WaitUntil(() => game.Shows(Low, Navy));

        game.Resize(width, height);
        game.WaitUntil(() => game.Shows(High, Gold));
        game.Click(High);
        game.WaitUntil(() => game.Shows(High, Navy));

        game.Quit();
    }

    [Fact]
    public void The_wheel_presses_nothing()
    {
        using var game = new RunningGame(TwoButtons);
        game.WaitUntil(() => game.Shows(Low, Gold));

        game.TurnWheel(Low, 3);
        game.TurnWheel(Low, -3);

        // Events keep their order, so once this click shows, the wheel has been dealt with.
        game.Click(High);
        game.WaitUntil(() => game.Shows(High, Navy));
        Assert.True(game.Shows(Low, Gold));
    }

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
