using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Redoubt.Engine.Storage;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Tests;

/// <summary>
/// Every record of a real profile, with any one of its entries spoiled in any of the ways that files are found spoiled,
/// loads through its owner's own record with all of its other entries as they were.
/// </summary>
public sealed class SpoiledEntryTests : IDisposable
{
    private const string Extra = "Extra";

    private static readonly string[] Spoilers =
        ["null", "2.5", "4.0", "NaN", "1e308", "2147483648", "true", "\"\"", "[]", "{}"];

    private readonly TestGame _game = new(seed: 0, new MemoryDisk());

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("mission-5")]
    [InlineData("mission-30")]
    [InlineData("after-first-loop")]
    public void Any_one_spoiled_entry_of_a_real_profile_costs_that_entry_alone(string profile)
    {
        var folder = Path.Combine(Repository.Root, "tests", "Redoubt.Game.Tests", "Profiles", profile);
        var keys = Directory.GetFiles(folder, "*.database").Select(Path.GetFileNameWithoutExtension).ToList();
        _game.Crash(() => Array.ForEach(
            Directory.GetFiles(folder), file => _game.World.Storage.Replace(Path.GetFileName(file), File.ReadAllText(file))));
        var records = _game.Get<DatabaseManager>().Records;
        Assert.All(keys, key => Assert.True(records.ContainsKey(key!), $"No owner keeps the record {key}."));

        var (tried, mended, damaged) = (0, 0, 0);
        List<string> losses = [];
        foreach (var key in keys)
        {
            var sound = Load(records[key!])!;
            var flattened = Flatten(sound);
            foreach (var (spoiled, expected, scope, how) in Spoilings(sound))
            {
                _game.World.Storage.Replace(key + ".database", Text(spoiled));
                var logged = _game.Log.Count;
                var loaded = Load(records[key!]);
                damaged += loaded is null ? 1 : 0;

                mended += _game.Log.Skip(logged).Count(IsMended);
                tried++;
                var after = loaded is null ? [] : Flatten(loaded);
                var lost = expected.Select(tree => Differences(tree == sound ? flattened : Flatten(tree), after, scope))
                    .MinBy(differences => differences.Count)!;
                if (lost.Count > 0)
                {
                    losses.Add($"{key}, {how}: {lost[0]}{(lost.Count > 1 ? $" and {lost.Count - 1} more" : "")}");
                }
            }
        }

        _game.ExpectError("is damaged", damaged);
        TestContext.Current.TestOutputHelper?.WriteLine(
            $"{profile}: {tried} spoiled entries in {keys.Count} records, {mended} loaded mended, {damaged} set aside");
        Assert.True(
            losses.Count == 0,
            $"{losses.Count} of {tried} lost more than the spoiled entry:\n{string.Join('\n', losses.Take(30))}");
    }

    // Each spoiling comes with the place of the entry that it spoils, as the flattened form writes it.
    private static IEnumerable<(JToken Spoiled, JToken[] Expected, string[] Scope, string How)> Spoilings(JToken sound)
    {
        foreach (var node in Nodes(sound))
        {
            var steps = StepsTo(node);
            if (node is JProperty or { Parent: JArray } || (node is JValue && node.Parent is null))
            {
                var value = Value(node);

                // A list kept beside its class name is its "$values": spoiling those spoils the list.
                var scope = Canonical(node is JProperty { Name: "$values" } ? node.Parent! : value);
                foreach (var spoiler in Spoilers)
                {
                    var spoiled = Spoil(sound, steps, found => Value(found).Replace(JToken.Parse(spoiler)));

                    // In a set the spoiled entry is known by its new value.
                    var spoiledScope = Canonical(Value(Find(spoiled, steps)));
                    yield return (spoiled, [sound], [scope, spoiledScope], $"{value.Path} = {spoiler}");
                }

                if (node.Parent is not null)
                {
                    // The rest of a list may close up behind an element taken out of it, or its owner may put it back.
                    var spoiled = Spoil(sound, steps, found => found.Remove());
                    yield return (spoiled, node is JProperty ? [sound] : [sound, spoiled], [scope], $"{value.Path} removed");
                }
            }

            if (node is JObject)
            {
                var spoiled = Spoil(sound, steps, found => ((JObject)Value(found)).Add(Extra, 1));
                yield return (spoiled, [sound], [$"{Canonical(node)}/{Extra}"], $"{node.Path} + {Extra}");
            }
            else if (node is JArray)
            {
                var spoiled = Spoil(sound, steps, found => ((JArray)Value(found)).Add(1));
                var added = ((JArray)Value(Find(spoiled, steps))).Last!;
                yield return (spoiled, [sound], [Canonical(added)], $"{node.Path} + 1");
            }
        }
    }

    private static IEnumerable<JToken> Nodes(JToken root) =>
        root is JContainer container ? container.DescendantsAndSelf() : [root];

    private static JToken Value(JToken node) => node is JProperty property ? property.Value : node;

    private static List<object> StepsTo(JToken node)
    {
        List<object> steps = [];
        for (; node.Parent is { } parent; node = parent)
        {
            if (parent is JArray list)
            {
                steps.Insert(0, list.IndexOf(node));
            }
            else if (node is JProperty property)
            {
                steps.Insert(0, property.Name);
            }
        }

        return steps;
    }

    private static JToken Step(JToken at, object step) =>
        step is int index ? ((JArray)Value(at))[index] : ((JObject)Value(at)).Property((string)step)!;

    private static JToken Find(JToken root, List<object> steps) => root is JValue ? root : steps.Aggregate(root, Step);

    private static JToken Spoil(JToken sound, List<object> steps, Action<JToken> spoil)
    {
        if (sound is JValue)
        {
            // The whole record is the one entry: a single number or flag.
            var holder = new JArray(sound.DeepClone());
            spoil(holder[0]);
            return holder[0];
        }

        var copy = sound.DeepClone();
        spoil(steps.Aggregate(copy, Step));
        return copy;
    }

    // NaN goes into the file as the bare word, as a hand or another program would put it there.
    private static string Text(JToken token)
    {
        using var text = new StringWriter();
        using (var json = new JsonTextWriter(text) { FloatFormatHandling = FloatFormatHandling.Symbol })
        {
            token.WriteTo(json);
        }

        return text.ToString();
    }

    private static JToken? Load(ISavedRecord record) =>
        record.TryLoad(out var value) ? JToken.Parse(RecordJson.Write(value)) : null;

    private static bool IsMended(LogEntry entry) =>
        entry.Level == LogLevel.Warning && entry.Message.Contains("mends the others");

    /// <summary>Every entry outside the spoiled one that the load lost, changed or made up.</summary>
    private static List<string> Differences(Dictionary<string, string> before, Dictionary<string, string> after, string[] scope)
    {
        bool IsSpoiled(string path) =>
            scope.Any(entry => path == entry || path.StartsWith(entry + "/", StringComparison.Ordinal));

        // An empty list or object is still there when it has gained entries.
        HashSet<string> owners = [.. after.Keys.SelectMany(OwnersOf)];
        string? Now(string path, string was) =>
            after.GetValueOrDefault(path) ?? (was is "[]" or "{}" && owners.Contains(path) ? was : null);

        // A quest whose spoiled condition says that it was met moves on, as it must not wait for ever: progress, not loss.
        bool MovedOn(string path, string was) => was == "false" && Now(path, was) == "true"
            && path[(path.LastIndexOf('/') + 1)..] is "_isActivated" or "_isCompleted";

        return
        [
            .. before.Where(entry => !IsSpoiled(entry.Key) && Now(entry.Key, entry.Value) != entry.Value)
                .Where(entry => !MovedOn(entry.Key, entry.Value))
                .Select(entry => $"{entry.Key} was {entry.Value}, now {Now(entry.Key, entry.Value) ?? "gone"}"),
            .. after.Where(entry => !IsSpoiled(entry.Key) && !before.ContainsKey(entry.Key))
                .Select(entry => $"{entry.Key} is new: {entry.Value}"),
        ];
    }

    private static Dictionary<string, string> Flatten(JToken root)
    {
        Dictionary<string, string> leaves = [];
        Walk(root, "");
        return leaves;

        void Walk(JToken node, string path)
        {
            switch (node)
            {
                case JObject { HasValues: true } entry:
                    foreach (var property in entry.Properties())
                    {
                        Walk(property.Value, $"{path}/{property.Name}");
                    }

                    break;
                case JArray { HasValues: true } list:
                    var keys = KeysOf(list);
                    for (var i = 0; i < list.Count; i++)
                    {
                        Walk(list[i], $"{path}/{keys[i]}");
                    }

                    break;
                default:
                    leaves[path] = node.ToString(Formatting.None);
                    break;
            }
        }
    }

    /// <summary>
    /// A path that names each element of a list by its class wherever the list holds one element of each class, as a
    /// holder's tags and attributes and the player's slots do: their order means nothing, and a mend may restore one at
    /// the end.
    /// </summary>
    private static string Canonical(JToken node)
    {
        var path = "";
        for (; node.Parent is { } parent; node = parent)
        {
            if (parent is JArray list)
            {
                path = $"/{KeysOf(list)[list.IndexOf(node)]}{path}";
            }
            else if (node is JProperty property)
            {
                path = $"/{property.Name}{path}";
            }
        }

        return path;
    }

    // A list of ids, one of each, is a set, and so is a list of objects of one class each; any other list is in order.
    private static string[] KeysOf(JArray list)
    {
        var classes = list.Select(ClassOf).ToArray();
        if (classes.All(name => name is not null) && classes.Distinct().Count() == classes.Length)
        {
            return [.. classes.Select(name => ShortName(name!))];
        }

        var values = list.Select(entry => entry.Type == JTokenType.String ? $"={entry}" : null).ToArray();
        return values.All(value => value is not null) && values.Distinct().Count() == values.Length
            ? [.. values.OfType<string>()]
            : [.. list.Select((_, index) => $"#{index}")];
    }

    private static IEnumerable<string> OwnersOf(string path)
    {
        for (var end = path.LastIndexOf('/'); end > 0; end = path.LastIndexOf('/', end - 1))
        {
            yield return path[..end];
        }
    }

    private static string ShortName(string name) => name.Split(',')[0].Split('.')[^1];

    private static string? ClassOf(JToken element) => element is JObject entry
        ? (string?)(entry["$type"] as JValue) ?? (string?)((entry["Key"] as JObject)?["$type"] as JValue)
        : null;
}
