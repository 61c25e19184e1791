using Redoubt.Desktop.Tests.Fixtures;
using Redoubt.Desktop.Windowing;

namespace Redoubt.Desktop.Tests;

/// <summary>The real executable on a copy of the game's content with one fault in it, as an author would make it.</summary>
public sealed class BrokenContentTests
{
    [Theory]
    [InlineData( // A misspelt template, which the game itself would meet only at mission 20.
        "scenes/missions/mission-20.yaml", "veteran-tank, position: [-5", "veteran-tnak, position: [-5",
        "scenes/missions/mission-20.yaml:34:26: there is no file 'templates/units/veteran-tnak' to extend")]
    [InlineData( // A key indented wrong, in the data of the mission that the menu shows.
        "levels/mission-01.yaml", "\nenergyAvailable:", "\n energyAvailable:",
        "levels/mission-01.yaml:4:2: While parsing a block mapping, did not find expected key.")]
    [InlineData( // An unclosed list, in a file that physics reads at every step.
        "layers.yaml", "- Ground", "- [Ground",
        "layers.yaml:2:10: a bracket here is not closed, or the next line is not indented")]
    [InlineData( // A level that names a scene that is not there.
        "levels/mission-12.yaml", "catalogReference: scenes/missions/mission-12", "catalogReference: scenes/missions/mision-12",
        "levels/mission-12.yaml:3:57: there is no asset 'scenes/missions/mision-12'")]
    public void A_fault_anywhere_in_the_content_ends_the_start_with_its_place_logged_once(
        string file, string text, string fault, string complaint)
    {
        using var game = new BrokenGame(file, text, fault);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains(complaint, game.Error);
        Assert.Single(game.Read("redoubt.log").Split('\n'), line => line.Contains(complaint));
    }

    [Theory]
    [InlineData("sprites/arrow-down.png", "cut short")] // The sign over the main target, drawn only in battle.
    [InlineData("sounds/button.ogg", "not an Ogg Vorbis sound")] // Heard at the first press, and never without a sound device.
    public void A_picture_or_a_sound_cut_short_ends_the_start_with_its_file_named(string file, string complaint)
    {
        using var game = new BrokenGame(file, spoil: sound => sound[..(sound.Length / 8)]);

        Assert.Equal(1, game.ExitCode);
        Assert.Contains($"{file}: {complaint}", game.Error);
        Assert.Single(game.Read("redoubt.log").Split('\n'), line => line.Contains($"{file}: {complaint}"));
    }

    [Fact]
    public void A_fault_that_only_shows_while_playing_ends_the_game_all_the_same()
    {
        // A clip that keys a part which no body has: only an animator that plays it can tell.
        using var game = new BrokenGame("clips/soldier/idle.yaml", "\n  Hand:", "\n  Hnad:");

        Assert.Equal(1, game.ExitCode);
        Assert.Contains("has no part 'Hnad' for the clip clips/soldier/idle", game.Error);
        Assert.Contains("has no part 'Hnad' for the clip clips/soldier/idle", game.Read("redoubt.log"));
        Assert.NotEmpty(game.Read("Levels.database"));
    }

    /// <summary>A copy of the content with one fault in it, played until the game ends by itself.</summary>
    private sealed class BrokenGame : IDisposable
    {
        private readonly TemporaryFolder _folder = new();

        /// <summary>Replaces a text in one file of the copy.</summary>
        public BrokenGame(string file, string text, string fault)
            : this(file, spoil: sound =>
            {
                var yaml = System.Text.Encoding.UTF8.GetString(sound);
                Assert.Contains(text, yaml);
                return System.Text.Encoding.UTF8.GetBytes(yaml.Replace(text, fault));
            })
        {
        }

        /// <summary>Spoils one file of the copy.</summary>
        public BrokenGame(string file, Func<byte[], byte[]> spoil)
        {
            var content = Path.Combine(_folder.Path, "content");
            Tool.Run("cp", ["-r", Repository.Content, content]);
            var path = Path.Combine(content, file);
            File.WriteAllBytes(path, spoil(File.ReadAllBytes(path)));

            using var display = new VirtualDisplay();
            var window = $"{GameWindow.Smallest.Width}x{GameWindow.Smallest.Height}";
            string[] arguments = ["--data-dir", DataFolder, "--content", content, "--window", window, "--seed", "1"];
            var before = ShownBox.WindowsOn(display.Name);
            using var game = Tool.Start(RunningGame.Executable, arguments, display.Name);
            var error = game.StandardError.ReadToEndAsync();

            // A player who started the game from an icon reads the fault in a box, and the game ends as it goes.
            var box = ShownBox.WaitFor(game, display.Name, before);
            Assert.Equal("Redoubt", box.Title);
            box.Dismiss();
            var hasEnded = game.WaitForExit(Tool.Patience);
            game.Kill();

            Assert.True(hasEnded, "The game ran on after its box.");
            (ExitCode, Error) = (game.ExitCode, error.Result);
        }

        public int ExitCode { get; }

        public string Error { get; }

        private string DataFolder => Path.Combine(_folder.Path, "data");

        /// <summary>A file of the data folder, which the game must have left.</summary>
        public string Read(string name) => File.ReadAllText(Path.Combine(DataFolder, name));

        public void Dispose() => _folder.Dispose();
    }
}
