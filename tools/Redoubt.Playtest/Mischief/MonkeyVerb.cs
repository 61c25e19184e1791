/*
 * Plays numbered profiles one after another, each as a Rampage seeded from the seed of the run and
 * the profile's number, until the shared tally holds enough minutes, and then reports the totals.
 */
using System.CommandLine;

namespace Redoubt.Playtest.Mischief;

/// <summary>Hunts for faults that only a careless or a hostile player meets.</summary>
internal sealed class MonkeyVerb : Verb
{
    private readonly Option<double> _minutes;
    private readonly Option<int> _seed;
    private readonly Option<int> _first;

    public MonkeyVerb()
        : base("monkey", "Sends random presses, drags, fingers, wheel turns, pauses and restarts through the whole game")
    {
        _minutes = Option("--minutes", "Minutes of play. The profile that is being played when they end is played out", 10.0);
        _seed = Option("--seed", "The seed of the run", 1);
        _first = Option("--first", "The number of the first profile. Each plays the same alone as in its run", 1);
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        var (seed, number, tally) = (arguments.GetValue(_seed), arguments.GetValue(_first), new Tally());
        // The time is checked after a profile, so at least one is played. With --minutes 0 the
        // loop ends after exactly one, which is how the replay arguments repeat a single profile.
        do
        {
            new Rampage(SeedOf(seed, number), $"--seed {seed} --first {number} --minutes 0", report, tally).Play();
            number++;
        }
        while (tally.Minutes < arguments.GetValue(_minutes));

        report["minutes"] = Math.Round(tally.Minutes, 1);
        report["levels"] = tally.Levels.Count;
        report["seen"] = tally.ToJson();
        report["stuck"] = tally.Stuck;
    }
}
