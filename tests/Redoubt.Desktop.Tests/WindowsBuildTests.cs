/*
 * Plays the Windows build to its first win, closes it and starts it again on the same data, to
 * check both the saved win and that it can be read back.
 */
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

/// <summary>The published Windows build, run under Wine.</summary>
public sealed class WindowsBuildTests
{
    [Fact]
    public void The_windows_build_wins_the_first_mission_with_the_mouse_and_reads_back_every_record_it_kept()
    {
        using var wine = new Wine();
        using var game = new RunningGame(wine);

        game.WinFirstMission();
        game.PressMainButton();
        game.WaitUntil(game.ShowsMainButton);
        game.CloseWindow();
        Assert.Contains("Level Completed", game.Log);
        Assert.Contains("[2,2,1]", game.Read("Levels.database"));

        game.StartAgain();
        game.WaitUntil(game.ShowsMainButton);
        game.CloseWindow();
        // The second run has loaded its records by now, and must have left none marked as damaged.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.damaged-*"));
    }
}
