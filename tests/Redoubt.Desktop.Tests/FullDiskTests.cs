/*
 * Plays the game on a tiny file system that is filled between two runs: a full disk must leave the
 * saved records as they were, and a win made meanwhile must be saved once there is room. Padding,
 * the first reading of the records and the filling come in that order between Quit and StartAgain,
 * while the game is stopped. The two cases differ in whether the full disk still takes an empty
 * file.
 */
using System.Text.Json.Nodes;
using Redoubt.Desktop.Tests.Fixtures;

namespace Redoubt.Desktop.Tests;

public sealed class FullDiskTests
{
    private const int BlockSize = 4096;
    private const string Events = "analytics-events.jsonl";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void On_a_full_disk_the_game_starts_plays_on_keeps_its_records_and_catches_up_when_there_is_room(bool takesEmptyFiles)
    {
        using var disk = new SmallDisk();
        using var game = new RunningGame(disk);
        game.WaitUntil(game.ShowsMainButton);
        game.Quit();

        // Either file now ends a few bytes short of a block, so that the disk takes the beginning of its next line.
        Pad(game, Events);
        Pad(game, "redoubt.log");
        var saved = SavedFiles(game);
        disk.Fill(takesEmptyFiles);
        game.StartAgain();
        game.WinFirstMission();
        Assert.Equal(saved, SavedFiles(game));
        Assert.DoesNotContain(Directory.GetFiles(game.DataFolder), path => path.EndsWith(".tmp") || IsEmptyRecord(path));

        disk.Free();
        // No button is pressed between the freeing and this wait, so the game has to save the win
        // by itself.
        game.WaitUntil(() => game.Read("Levels.database").Contains("[2,2,1]"));
        Assert.Contains("Rifle Platoon", game.Read("Inventories.database"));
        game.PressMainButton();
        game.PressMainButton();
        game.WaitUntil(() => game.Log.Contains("Level Started event was sent. Current level: 2"));
        game.QuitDespiteErrors();

        Assert.Matches("(?s)Started with seed.*could not be saved.*No space left.*Level Completed.*is saved again", game.Log);
        // Parse throws on a line that was cut short, so half an event left by the full disk fails
        // here.
        Assert.All(game.Read(Events).TrimEnd().Split('\n'), line => JsonNode.Parse(line));
        Assert.NotEqual(saved["preferences.json"], game.Read("preferences.json"));
    }

    // The lock is empty, and cannot be read while the game holds it.
    private static bool IsEmptyRecord(string path) => !path.EndsWith("redoubt.lock") && File.ReadAllText(path) is "";

    private static Dictionary<string, string> SavedFiles(RunningGame game) => Directory.GetFiles(game.DataFolder, "*.database")
        .Select(path => Path.GetFileName(path))
        .Append("preferences.json")
        .ToDictionary(name => name, game.Read);

    /// <summary>
    /// The braces and the spaces after them are valid JSON, as the check of the event lines needs.
    /// The file then ends 10 bytes below a multiple of BlockSize: at a length of 5000 the remainder
    /// is 904, the text is padded to 3181, and with the newline the file ends at 8182, short of
    /// 8192.
    /// </summary>
    private static void Pad(RunningGame game, string name) => File.AppendAllText(
        Path.Combine(game.DataFolder, name), "{}".PadRight(BlockSize - (game.Read(name).Length % BlockSize) - 11) + '\n');
}
