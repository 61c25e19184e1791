using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring.Binding;

/// <summary>One object of an authored tree, before its components are bound: what references are resolved against.</summary>
internal sealed class ObjectOutline(string name, ObjectOutline? parent, int slot, IEnumerable<string> rootOf)
{
    private readonly ObjectOutline? _parent = parent;
    private readonly HashSet<string> _rootOf = [.. rootOf];

    public string Name => name;

    /// <summary>Where the built object is kept while its tree is being made.</summary>
    public int Slot => slot;

    public List<ObjectOutline> Children { get; } = [];

    public List<ComponentOutline> Components { get; } = [];

    /// <summary>
    /// Follows a path. It starts here after "." or "..", at the root of the file that it is written in after "/",
    /// and otherwise at the object of that name that lies nearest to that root.
    /// </summary>
    public ObjectOutline Resolve(string path, Node place)
    {
        var steps = path.Split('/');
        var root = RootOf(place.Location.File);
        var found = steps[0] switch
        {
            "" => root,
            "." or ".." => Follow(steps[0]),
            var first => root.FindNearest(first, place),
        };
        found = steps.Skip(1).Aggregate(found, (current, step) => current?.Follow(step));
        return found is { Slot: >= 0 } ? found : throw place.Error($"there is no object '{path}'");
    }

    private ObjectOutline RootOf(string file) => _rootOf.Contains(file) || _parent is null ? this : _parent.RootOf(file);

    private ObjectOutline? Follow(string step) => step switch
    {
        "" or "." => this,
        ".." => _parent,
        _ => Children.Find(child => child.Name == step),
    };

    private ObjectOutline? FindNearest(string wanted, Node place)
    {
        for (var level = Children; level.Count > 0; level = [.. level.SelectMany(outline => outline.Children)])
        {
            if (level.FindAll(outline => outline.Name == wanted) is [var match, .. var others])
            {
                return others.Count == 0
                    ? match
                    : throw place.Error($"several objects are called '{wanted}'; give a longer path");
            }
        }

        return null;
    }
}

internal sealed record ComponentOutline(Type Type, Node Node, int Slot);
