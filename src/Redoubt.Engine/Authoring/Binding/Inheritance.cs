using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring.Binding;

/// <summary>The rules of <c>extends</c>: maps merge by key, components by class, and anything else is replaced.</summary>
internal sealed class Inheritance(ContentLibrary library)
{
    private const string Removed = "removed";

    /// <summary>The items of a list that is merged by class. The n-th item of a class lies over the n-th inherited one.</summary>
    public static List<Node> MergeByClass(Node node)
    {
        var merged = node.Inherited is ListNode inherited ? MergeByClass(inherited) : [];
        var unmatched = Enumerable.Range(0, merged.Count).ToList();
        foreach (var item in node.AsList().Items)
        {
            var match = unmatched.FindIndex(index => ClassOf(item) is { } name && ClassOf(merged[index]) == name);
            if (match >= 0)
            {
                merged[unmatched[match]] = item.Over(merged[unmatched[match]]);
                unmatched.RemoveAt(match);
            }
            else
            {
                merged.Add(IsRemoval(item) ? throw item.Error($"there is no inherited '{item.Tag}' to remove") : item);
            }
        }

        merged.RemoveAll(IsRemoval);
        return merged;

        static string? ClassOf(Node item) => item.Tag ?? (item as ScalarNode)?.Text;

        static bool IsRemoval(Node item) => item is ScalarNode { Tag: not null, IsPlain: true, Text: Removed };
    }

    /// <summary>The nodes that together describe one thing, the most basic first.</summary>
    public List<Node> LayersOf(Node node)
    {
        if (node is MapNode map && map.Entries.TryGetValue(ContentFile.ExtendsKey, out var extends))
        {
            return [.. LayersOf(BaseNamedBy((ScalarNode)extends.Value)), node];
        }

        return node.Inherited is { IsNull: false } inherited && (node.Tag is null || node.Tag == TaggedLayerOf(inherited)?.Tag)
            ? [.. LayersOf(inherited), node]
            : [node];
    }

    /// <summary>The layer whose tag decides the class, if any has one.</summary>
    public Node? TaggedLayerOf(Node node) =>
        node.Tag is not null ? node : LayersOf(node).FindLast(layer => layer.Tag is not null);

    /// <summary>The merged entries of all layers. A layer that is no map stands for the shorthand key.</summary>
    public OrderedDictionary<string, Entry> EntriesOf(Node node, string? shorthandKey = null)
    {
        OrderedDictionary<string, Entry> merged = [];
        foreach (var layer in LayersOf(node))
        {
            foreach (var (key, value) in OwnEntries(layer, shorthandKey, isTop: ReferenceEquals(layer, node)))
            {
                merged[key.Text] = new Entry(key, value.Over(merged.GetValueOrDefault(key.Text).Value));
            }
        }

        return merged;
    }

    private static IEnumerable<Entry> OwnEntries(Node layer, string? shorthandKey, bool isTop) => layer switch
    {
        MapNode map => map.Entries.Values.Where(entry => entry.Key.Text != ContentFile.ExtendsKey),
        { IsBlank: true } => [],
        _ when shorthandKey is not null =>
            [new Entry(new ScalarNode(layer.Location, null, shorthandKey, true), layer with { Tag = null, Inherited = null })],

        // A reference that a later file replaces with an object of its own has nothing to pass on.
        _ => isTop ? throw layer.Error("expected keys and values") : [],
    };

    private Node BaseNamedBy(ScalarNode address)
    {
        var file = library.FileAt(address.Text) ?? throw address.Error($"there is no file '{address.Text}' to extend");
        return Reaches(address.Text, address.Location.File, [])
            ? throw address.Error($"extending '{address.Text}' leads back to this file")
            : file.Root;
    }

    private bool Reaches(string address, string fileName, HashSet<string> visited) =>
        visited.Add(address)
        && library.FileAt(address) is { } file
        && (file.Root.Location.File == fileName || file.Bases.Any(next => Reaches(next, fileName, visited)));
}
