/*
 * Runs the game until it has left its records, quits it, then starts it again with one record made
 * unreadable, by an error injected into system calls or by a pipe or folder in its place. The
 * tests compare the text of the records from before and after that second run, and look for the
 * complaint in its log. StartedOnTheProfile hands over a game that has already quit, so its
 * records can be read and altered before StartAgain.
 */
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

/// <summary>A disk that fails to give up a record, met by the real game: the record's file is never taken for absent.</summary>
public sealed class FailingDiskTests
{
    /// <summary>A player's records at mission 30, the bot's.</summary>
    private static readonly string Profile =
        Path.Combine(Repository.Root, "tests", "Redoubt.Game.Tests", "Profiles", "mission-30");

    /// <summary>
    /// With "when=1" strace fails only the first matching call, so a second look at the same file
    /// would succeed; without it each matching call fails. The record has to survive both.
    /// </summary>
    [Theory]
    [InlineData("Levels", "%%stat", "error=EIO:when=1")]
    [InlineData("Inventories", "%%stat", "error=EIO:when=1")]
    [InlineData("Inventories", "openat", "error=EIO")]
    [InlineData("Inventories", "read,pread64", "error=EIO")]
    public void A_record_that_the_system_fails_to_look_at_or_to_read_is_kept_as_it_is_and_so_are_the_others(
        string key, string calls, string injection)
    {
        using var game = StartedOnTheProfile();
        var saved = Records(game);

        game.StartAgain(Strace.Failing(Path.Combine(game.DataFolder, $"{key}.database"), calls, injection));
        game.WaitUntil(game.ShowsMainButton);
        // Quit would also refuse a log with "Error:" in it; this call asks only for exit code 0
        // and a closing "Quit" line.
        game.QuitDespiteErrors();

        Assert.Contains($"Record \"{key}\" cannot be read", game.Log);
        Assert.Equal(saved, Records(game));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp"));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public void A_pipe_or_a_folder_in_place_of_a_record_is_left_there_and_the_game_plays_and_quits(string kind)
    {
        using var game = StartedOnTheProfile();
        var path = Path.Combine(game.DataFolder, "Inventories.database");
        File.Delete(path);
        if (kind == "pipe")
        {
            Tool.Run("mkfifo", [path]);
        }
        else
        {
            Directory.CreateDirectory(path);
        }

        // Reading a pipe that has no writer would block, so the replaced record is left out here
        // and in the comparison below.
        var saved = Records(game, besides: "Inventories.database");

        game.StartAgain();
        game.WaitUntil(game.ShowsMainButton);
        game.QuitDespiteErrors();

        Assert.Contains("Record \"Inventories\" cannot be read", game.Log);
        Assert.Equal(kind == "pipe" ? FileAttributes.Normal : FileAttributes.Directory, File.GetAttributes(path));
        Assert.Equal(saved, Records(game, besides: "Inventories.database"));
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.tmp"));
    }

    [Fact]
    public void A_mission_won_in_a_run_that_cannot_read_the_inventories_is_saved_with_its_rewards_or_not_at_all()
    {
        using var game = new RunningGame(firstScene: null);
        game.WaitUntil(game.ShowsMainButton);
        game.Quit();
        // Taken before the win, so the last comparison holds only if neither the win nor its
        // rewards changed a record.
        var saved = Records(game);

        game.StartAgain(Strace.Failing(Path.Combine(game.DataFolder, "Inventories.database"), "read,pread64", "error=EIO"));
        game.WinFirstMission();
        game.QuitDespiteErrors();

        Assert.Contains("Level Completed", game.Log);
        Assert.Contains("Record \"Inventories\" cannot be read", game.Log);
        Assert.Equal(saved, Records(game));
    }

    /// <summary>
    /// The profile is copied in only after the first run has quit, or that run could still write
    /// over it. The caller has to dispose the game returned.
    /// </summary>
    private static RunningGame StartedOnTheProfile()
    {
        var game = new RunningGame(firstScene: null);
        game.WaitUntil(game.ShowsMainButton);
        game.Quit();
        foreach (var file in Directory.GetFiles(Profile))
        {
            File.Copy(file, Path.Combine(game.DataFolder, Path.GetFileName(file)), overwrite: true);
        }

        return game;
    }

    /// <summary>The text of every record but one, which a pipe may have taken the place of.</summary>
    private static Dictionary<string, string> Records(RunningGame game, string besides = "") =>
        Directory.GetFiles(game.DataFolder, "*.database")
            .Where(path => Path.GetFileName(path) != besides)
            .ToDictionary(path => Path.GetFileName(path), File.ReadAllText);
}
