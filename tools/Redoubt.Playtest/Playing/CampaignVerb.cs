using System.CommandLine;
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

    public CampaignVerb()
        : base("campaign", "Plays the missions in order, through the pointer alone")
    {
        _levels = Option("--levels", "How many missions to win", 40);
        _seed = Option("--seed", "The seed of the game and of the bot", 1);
        _tries = Option("--tries", "How many battles a mission gets before the bot counts as stuck", 8);
        _frameRate = Option("--fps", "The frame rate at which the game is stepped", 60);
        _noUpgrades = Option<bool>("--no-upgrades", "Spend no money on upgrades or cases");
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
        for (var isOn = true; isOn && campaign.LevelsWon < arguments.GetValue(_levels);)
        {
            var mission = campaign.PlayMission();
            var battles = string.Join(' ', mission.Battles.Select(battle => $"{battle.Seconds:0}/{battle.Cards}"));
            Console.WriteLine(
                $"{mission.Number,7}  {mission.Name,-22}{(mission.IsWon ? "won" : "stuck"),-8}"
                + $"{campaign.Upgrades,8}{mission.Money,7}  {battles}");
            isOn = mission.IsWon;
        }

        var seconds = campaign.Battles.Select(battle => Math.Round(battle.Seconds, 1)).DefaultIfEmpty().ToList();
        report["levelsWon"] = campaign.LevelsWon;
        report["attempts"] = campaign.Battles.Count;
        report["shortestBattle"] = seconds.Min();
        report["longestBattle"] = seconds.Max();
        report["cases"] = campaign.Cases;
        report["lessonsPassed"] = LessonsPassed(game);
        report["stalls"] = campaign.Stalls;
    }

    private static int LessonsPassed(Playthrough game) => game.World.Catalog.Load<TutorialConfig>("config/tutorials")
        .TutorialSequences.Count(lesson => game.Get<TutorialManager>().IsTutorialSequenceCompleted(lesson.Id));
}
