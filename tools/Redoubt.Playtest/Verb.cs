using System.CommandLine;
using Redoubt.Desktop;

namespace Redoubt.Playtest;

/// <summary>One thing that the tool can do. Every class derived from it is on the command line.</summary>
internal abstract class Verb : Command
{
    protected Verb(string name, string description)
        : base(name, description) => SetAction(RunAndReport);

    public static IEnumerable<Verb> All() => typeof(Verb).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Verb)) && !type.IsAbstract)
        .Select(type => (Verb)Activator.CreateInstance(type)!)
        .OrderBy(verb => verb.Name, StringComparer.Ordinal);

    /// <summary>
    /// The seed of one of the many games of a run. It depends on nothing else, so the game plays the same alone as in its run.
    /// </summary>
    protected static int SeedOf(int run, int number) => (run * 100_000) + number;

    /// <summary>Does the work and puts its figures in the report. An exception makes the run unsound.</summary>
    protected abstract void Run(ParseResult arguments, Report report);

    protected Option<T> Option<T>(string name, string description, T byDefault)
    {
        var option = Option<T>(name, description);
        option.DefaultValueFactory = _ => byDefault;
        return option;
    }

    protected Option<T> Option<T>(string name, string description)
    {
        var option = new Option<T>(name) { Description = description };
        Add(option);
        return option;
    }

    protected Argument<T> Argument<T>(string name, string description)
    {
        var argument = new Argument<T>(name) { Description = description };
        Add(argument);
        return argument;
    }

    /// <summary>An argument that takes one value or more.</summary>
    protected Argument<T[]> OneOrMore<T>(string name, string description)
    {
        var argument = Argument<T[]>(name, description);
        argument.Arity = ArgumentArity.OneOrMore;
        return argument;
    }

    private int RunAndReport(ParseResult arguments)
    {
        var report = new Report();
        try
        {
            Run(arguments, report);
        }
        catch (Exception failure)
        {
            report.Fail(failure is LaunchException or ContentException or IOException ? failure.Message : failure.ToString());
        }

        return report.Print();
    }
}
