/*
 * Opens the missions in turn in one game, photographs each from evenly spaced headings, and pastes
 * the pictures into a single strip, which is saved as one PNG at the end.
 */
using System.CommandLine;
using Redoubt.Desktop.Drawing;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Missions;

/// <summary>Shows missions, with their mines, from every side.</summary>
internal sealed class MissionVerb : Verb
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly Argument<int[]> _missions;
    private readonly Option<string> _out;
    private readonly Option<int> _headings;
    private readonly Option<float?> _size;

    public MissionVerb()
        : base("mission", "Photographs missions through the game's camera, without the screens over them")
    {
        _missions = OneOrMore<int>("MISSION", "The numbers of the missions, shown side by side");
        _out = Option("--out", "The PNG file to write", "mission.png");
        _headings = Option("--headings", "How many pictures to take of each, going round it", 1);
        _size = Option<float?>("--size", "The zoom, as half the height in view, in world units");
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var (missions, headings) = (arguments.GetRequiredValue(_missions), arguments.GetValue(_headings));
        using var game = new Playthrough(report, seed: 1);
        // All the numbers are checked before any mission is opened.
        Array.ForEach(missions, game.RequireMission);
        using var photographer = new Photographer();
        var strip = new Picture(Width * missions.Length * headings, Height);
        foreach (var (index, mission) in missions.Index())
        {
            game.OpenMission(mission);
            for (var turn = 0; turn < headings; turn++)
            {
                // Four headings give 0, 90, 180 and 270 degrees. The float keeps the fractions of
                // a division such as 360 / 7.
                game.Look(360f * turn / headings, arguments.GetValue(_size));
                // Pictures of one mission lie next to each other: with four headings, the third
                // turn of the second mission is tile 1 * 4 + 2 = 6, at x = 3240.
                strip.Paste(game.TakeField(photographer, Width, Height), ((index * headings) + turn) * Width, 0);
            }
        }

        strip.Save(arguments.GetRequiredValue(_out));
        report["picture"] = arguments.GetValue(_out);
    }
}
