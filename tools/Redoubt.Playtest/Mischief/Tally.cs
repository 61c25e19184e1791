using System.Text.Json.Nodes;

namespace Redoubt.Playtest.Mischief;

/// <summary>How far a monkey got. A run without findings says little unless it has been everywhere.</summary>
internal sealed class Tally
{
    private readonly SortedDictionary<string, int> _counts = new(StringComparer.Ordinal);

    public double Minutes { get; set; }

    /// <summary>How often the bot could not get back into a battle, or could not end one.</summary>
    public int Stuck { get; set; }

    public HashSet<string> Levels { get; } = [];

    public void Count(string what) => _counts[what] = _counts.GetValueOrDefault(what) + 1;

    public JsonObject ToJson() => new(_counts.Select(count => KeyValuePair.Create(count.Key, (JsonNode?)count.Value)));
}
