/*
 * Registers the verbs, benchmarks under bench and the others at the root, then runs the one that
 * the arguments name.
 */
using System.CommandLine;
using Redoubt.Playtest;
using Redoubt.Playtest.Benchmarks;

var root = new RootCommand("Plays, photographs and measures the game. The last line printed is one JSON object.");
var bench = new Command("bench", "Measures one part of the game. Run one at a time, on a machine that is otherwise idle");
root.Add(bench);
foreach (var verb in Verb.All())
{
    (verb is Benchmark ? bench : root).Add(verb);
}

var parsed = root.Parse(args);
if (parsed.Errors.Count > 0)
{
    // Bad arguments still end in one JSON line, with exit code 1.
    var report = new Report();
    report.Fail($"{string.Join(' ', parsed.Errors.Select(error => error.Message))} See --help.");
    return report.Print();
}

return parsed.Invoke();
