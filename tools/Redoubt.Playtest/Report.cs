using System.Text.Json.Nodes;

namespace Redoubt.Playtest;

/// <summary>What a run found. It is sound unless something failed or a world logged an error.</summary>
internal sealed class Report
{
    private readonly JsonObject _figures = [];
    private readonly HashSet<string> _problems = [];

    public JsonNode? this[string name]
    {
        set => _figures[name] = value;
    }

    /// <summary>Makes the run unsound. A problem that repeats is printed once.</summary>
    public void Fail(string problem)
    {
        if (_problems.Add(problem))
        {
            Console.Error.WriteLine(problem);
        }
    }

    /// <summary>Takes a line of a world's log.</summary>
    public void Note(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
        {
            Fail(entry.ToString());
        }
    }

    /// <summary>Prints the last line, and returns the exit code.</summary>
    public int Print()
    {
        _figures["errors"] = _problems.Count;
        _figures["ok"] = _problems.Count == 0;
        Console.WriteLine(_figures.ToJsonString());
        return _problems.Count == 0 ? 0 : 1;
    }
}
