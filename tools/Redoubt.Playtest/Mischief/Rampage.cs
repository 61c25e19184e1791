/*
 * Plays one profile through several runs of the game on a disk held in memory. Play may first
 * stage some progress, then calls PlayRun two to four times, and the disk, the day and the
 * expected progress are carried from one run to the next. The choices come from one seeded random
 * source, which the monkey shares, so adding or reordering a draw changes what a seed plays from
 * there on.
 */
using Redoubt.Engine.Storage;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Offers;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Mischief;

/// <summary>A few minutes of the monkey on one profile, over several runs of the application that quit or crash.</summary>
internal sealed class Rampage(int seed, string replay, Report report, Tally tally)
{
    private readonly RandomSource _random = new(seed);
    private readonly HashSet<string> _findings = [];
    private MemoryDisk _disk = new();
    private int _day;

    /// <summary>What the next run must start with. After a crash there is no telling.</summary>
    private string? _savedProgress;

    public void Play()
    {
        if (_random.Chance(0.9f))
        {
            StageProfile(wins: _random.Range(1, _random.OneOf(3, 10, 45, 45)));
        }

        for (var restarts = _random.Range(1, 4); restarts >= 0; restarts--)
        {
            PlayRun(isLast: restarts == 0);
        }
    }

    private void StageProfile(int wins)
    {
        using var game = new Playthrough(report, seed, _disk);
        var rewards = game.Get<RewardsManager>();
        game.Run(1);

        // An army that has missed most of its rewards is what brings defeats about.
        var rewardChance = _random.OneOf(0.1f, 1, 1);
        for (; wins > 0; wins--)
        {
            // At a chance of 0.1, 40 wins hand out the rewards of about four levels. They are read
            // before IncreaseLevel moves the current level on.
            if (_random.Chance(rewardChance))
            {
                rewards.ReceiveAll(game.Get<CasesManager>().GetCurrentLvlRewards().Cast<ItemReward>());
            }

            game.Get<LevelsManager>().IncreaseLevel();
        }

        rewards.ReceiveAll([new ItemReward(ItemIds.Money, _random.OneOf(0, 2_000, 50_000))]);
    }

    private void PlayRun(bool isLast)
    {
        using var game = new Playthrough(report, _random.Range(0, int.MaxValue), _disk, _day);
        var monkey = new Monkey(game, _random, tally, finding => Complain(finding, game));

        // From here an error is reported once, with the arguments that replay it, in place of the plain line.
        game.World.Log.OnWritten -= report.Note;
        game.World.Log.OnWritten += entry =>
        {
            if (entry.Level == LogLevel.Error)
            {
                Complain(entry.Message, game);
            }
        };
        game.Get<OffersManager>().OnOfferExecuted += _ => tally.Count("offers");
        game.Get<UpgradeManager>().OnUpgraded += _ => tally.Count("upgrades");
        game.Get<TutorialManager>().OnSequenceCompleted += lesson => tally.Count($"lesson {lesson}");
        // Null in the first run and after a crash, when there is nothing to compare. The check
        // comes before the monkey plays, while the progress is still what the run started with.
        if (_savedProgress is not null && _savedProgress != monkey.Inspector.Progress)
        {
            Complain($"A quit with {_savedProgress} was followed by a start with {monkey.Inspector.Progress}", game);
        }

        monkey.Play(_random.Chance(0.15f) ? _random.Range(0f, 1) : _random.Range(10f, 90));
        if (isLast)
        {
            monkey.Recover();
        }
        else if (_random.Chance(0.5f))
        {
            tally.Count("quits");
            _savedProgress = monkey.Inspector.Progress;
        }
        else
        {
            // The next run gets a copy made before this game is disposed, so whatever disposal may
            // still write does not reach it. After a quit the same disk is passed on.
            tally.Count("crashes");
            (_savedProgress, _disk) = (null, _disk.Copy());
        }

        // The day can also go back by two, and so may fall below zero.
        _day += _random.OneOf(0, 0, 1, 30, -2);
    }

    private void Complain(string finding, Playthrough game)
    {
        // The set holds the text alone, without the time, so a finding that recurs later in this
        // profile is reported once.
        if (_findings.Add(finding))
        {
            report.Fail($"({replay}, {game.World.Clock.RealTime:0.00} s into a run) {finding}");
        }
    }
}
