/*
 * Has one bot play one game until the asked number of missions is won or one of them defeats it,
 * printing a row for each mission and filling the report at the end. Run calls PlayMission in a
 * loop and, after the wins that were asked for, has KeepProfile copy the profile to a folder. Both
 * work on the same running game, so KeepProfile pauses it for the copy and sets it going again
 * before the next mission.
 */
using System.CommandLine;
using Redoubt.Engine.Storage;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Playtest.Playing;

/// <summary>Has the bot play the campaign on a new profile.</summary>
internal sealed class CampaignVerb : Verb
{
    private readonly Option<int> _levels;
    private readonly Option<int> _seed;
    private readonly Option<int> _tries;
    private readonly Option<int> _frameRate;
    private readonly Option<bool> _noUpgrades;
    private readonly Option<int[]> _profileAt;
    private readonly Option<string> _profiles;

    public CampaignVerb()
        : base("campaign", "Plays the missions in order, through the pointer alone")
    {
        _levels = Option("--levels", "How many missions to win", 40);
        _seed = Option("--seed", "The seed of the game and of the bot", 1);
        _tries = Option("--tries", "How many battles a mission gets before the bot counts as stuck", 8);
        _frameRate = Option("--fps", "The frame rate at which the game is stepped", 60);
        _noUpgrades = Option<bool>("--no-upgrades", "Spend no money on upgrades or cases");
        _profileAt = Option<int[]>("--profile-at", "After so many missions won, copy the records to --profiles");
        _profiles = Option("--profiles", "Gets a mission-N folder for each --profile-at, N the mission then due", "profiles");
        // Lets one --profile-at take several numbers, as in --profile-at 5 10.
        _profileAt.AllowMultipleArgumentsPerToken = true;
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var seed = arguments.GetValue(_seed);
        using var game = new Playthrough(report, seed) { FrameSeconds = 1f / arguments.GetValue(_frameRate) };
        var campaign = new Campaign(game, seed, report)
        {
            Tries = arguments.GetValue(_tries),
            Shops = !arguments.GetValue(_noUpgrades),
        };

        Console.WriteLine($"{"mission",7}  {"name",-22}{"result",-8}{"upgrades",8}{"money",7}  battles (seconds/cards)");
        // The wins are checked before each mission, so --levels 0 plays none. A mission that is
        // not won ends the loop, since LevelsWon would not move and the next call would repeat it.
        for (var isOn = true; isOn && campaign.LevelsWon < arguments.GetValue(_levels);)
        {
            var mission = campaign.PlayMission();
            var battles = string.Join(' ', mission.Battles.Select(battle => $"{battle.Seconds:0}/{battle.Cards}"));
            Console.WriteLine(
                $"{mission.Number,7}  {mission.Name,-22}{(mission.IsWon ? "won" : "stuck"),-8}"
                + $"{campaign.Upgrades,8}{mission.Money,7}  {battles}");
            isOn = mission.IsWon;
            if (isOn && (arguments.GetValue(_profileAt) ?? []).Contains(campaign.LevelsWon))
            {
                // After 5 wins the folder is mission-6, the one that a game on this profile plays
                // next.
                var folder = Path.Combine(arguments.GetValue(_profiles)!, $"mission-{campaign.LevelsWon + 1}");
                KeepProfile(game, campaign.LevelsWon, folder);
            }
        }

        // Lost and stalled battles are in here too, so the shortest may be a defeat. With no
        // battle at all the list holds a single 0, which keeps Min and Max from throwing.
        var seconds = campaign.Battles.Select(battle => Math.Round(battle.Seconds, 1)).DefaultIfEmpty().ToList();
        report["levelsWon"] = campaign.LevelsWon;
        report["attempts"] = campaign.Battles.Count;
        report["shortestBattle"] = seconds.Min();
        report["longestBattle"] = seconds.Max();
        report["cases"] = campaign.Cases;
        report["lessonsPassed"] = LessonsPassed(game);
        report["stalls"] = campaign.Stalls;
    }

    // Once the mission counts as won, with its rewards paid. A pause then writes every record out, as it would on a phone
    // that puts the game away.
    private static void KeepProfile(Playthrough game, int won, string folder)
    {
        // The bot's fight is over once the win screen is up, and the levels manager may count the
        // win only after that, so the game is stepped on until it does.
        if (!game.RunUntil(() => game.Get<LevelsManager>().PassedLevels >= won, seconds: 30))
        {
            throw new InvalidOperationException($"Mission {won} did not count as passed.");
        }

        game.Run(5);
        game.World.SetPaused(true);
        // Has to stand between the pause, which sets the writes off, and the copy, which could
        // otherwise catch a file before its latest records are in it.
        game.World.Storage.FinishWrites();
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(game.World.DataFolder))
        {
            // Just the databases and the preferences make up the kept profile; other files in the
            // data folder are left out.
            if (file.EndsWith(".database", StringComparison.Ordinal) || Path.GetFileName(file) == Preferences.FileName)
            {
                // An earlier run's files of the same name are replaced, but others already in the
                // folder stay.
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)), overwrite: true);
            }
        }

        // The same world plays the next mission, so it must not be left paused.
        game.World.SetPaused(false);
    }

    /// <summary>
    /// Goes through the lessons in the config and asks the manager about each, so a completed
    /// lesson that the config no longer lists is not counted.
    /// </summary>
    private static int LessonsPassed(Playthrough game) => game.World.Catalog.Load<TutorialConfig>("config/tutorials")
        .TutorialSequences.Count(lesson => game.Get<TutorialManager>().IsTutorialSequenceCompleted(lesson.Id));
}
