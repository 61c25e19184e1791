/*
 * Runs the tours one after another and writes their pictures as numbered PNG files. The screens
 * are toured in a bare sandbox, and many later tours in seeded playthroughs, where those that
 * share one follow on from each other. The pictures end up in Save, which writes the file, lists
 * its path in the report and checks that something was drawn.
 */
using System.CommandLine;
using System.Text.Json.Nodes;
using Redoubt.Desktop.Drawing;
using Redoubt.Game;
using Redoubt.Playtest.Missions;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Shots;

/// <summary>Starts a new game and photographs what the player sees.</summary>
internal sealed class ShotsVerb : Verb
{
    private readonly Argument<string> _folder;

    public ShotsVerb()
        : base("shots", "Photographs every screen, the lessons, four battles, the view zoomed and turned, each kind of fighter, "
            + "all missions and the menu over each") =>
        _folder = Argument<string>("DIR", "The folder for the PNG files, made if need be");

    protected override void Run(ParseResult arguments, Report report)
    {
        // Declared first and so disposed last, after the games that it photographs.
        using var photographer = new Photographer();
        using var game = new Sandbox(report);
        var shots = new JsonArray();
        // The report holds this same array, so paths added later show up in it.
        report["shots"] = shots;

        GameApplication.Start(game.World);
        game.Run(0.2f);
        Shoot("loading");
        game.Run(5);
        Shoot("menu");
        var tour = new ScreenTour(game, Shoot);
        tour.Walk();
        tour.VisitWorkshop();

        using var newcomer = new Playthrough(report, seed: 0);
        new LessonTour(newcomer, name => Save(name, photographer.Take(newcomer.World))).Walk();

        using var veteran = new Playthrough(report, seed: 1);
        new BattleTour(veteran, name => Save(name, photographer.Take(veteran.World))).Walk();
        new PlacingTour(veteran, name => Save(name, photographer.Take(veteran.World))).Walk();

        new WindowTour(report, photographer, Save).Walk();

        using var onlooker = new Playthrough(report, seed: 2);
        new ViewTour(onlooker, name => Save(name, photographer.Take(onlooker.World))).Walk();

        using var missions = new Playthrough(report, seed: 1);
        Save("units", new Parade(missions, photographer).TakeSheet());
        Save("missions", missions.TakeContactSheet(photographer));
        var covers = new CoverTour(missions, photographer, name => Save(name, photographer.Take(missions.World)));
        covers.Walk();
        Save("menus", covers.TakeMenuSheet());

        using var lookout = new Playthrough(report, seed: 1);
        new UnitsTour(lookout, photographer, Save).Walk();

        void Shoot(string name) => Save(name, photographer.Take(game.World));

        void Save(string name, Picture picture)
        {
            // The number is the count so far plus one, so the first two files are 01-loading.png
            // and 02-menu.png.
            var path = Path.Combine(arguments.GetRequiredValue(_folder), $"{shots.Count + 1:00}-{name}.png");
            picture.Save(path);
            shots.Add(path);
            // Checked after the file is saved and listed: an empty picture fails the run but does
            // not stop it.
            if (photographer.Gpu.DrawCalls == 0)
            {
                report.Fail($"Nothing was drawn in '{path}'.");
            }
        }
    }
}
