using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

/// <summary>A disk that fails to give up a record, met by the real game: the record's file is never taken for absent.</summary>
public sealed class FailingDiskTests
{
    [Fact]
    public void A_mission_won_in_a_run_that_cannot_read_the_inventories_is_saved_with_its_rewards_or_not_at_all()
    {
        using var game = new RunningGame(firstScene: null);
        game.WaitUntil(game.ShowsMainButton);
        game.Quit();
        var saved = Records(game);

        game.StartAgain(Strace.Failing(Path.Combine(game.DataFolder, "Inventories.database"), "read,pread64", "error=EIO"));
        game.WinFirstMission();
        game.QuitDespiteErrors();

        Assert.Contains("Level Completed", game.Log);
        Assert.Contains("Record \"Inventories\" cannot be read", game.Log);
        Assert.Equal(saved, Records(game));
    }

    private static Dictionary<string, string> Records(RunningGame game) =>
        Directory.GetFiles(game.DataFolder, "*.database").ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
}
