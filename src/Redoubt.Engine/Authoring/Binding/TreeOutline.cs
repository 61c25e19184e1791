/*
 * Turns the parsed node of a template or scene into a TreePlan in two passes. The constructor
 * walks the tree depth first through AddObject and AddChildren, checks the keys and gives each
 * object and component a number, its slot, from one shared count. Bind then binds the component
 * members, which has to wait until the walk is over because a member may refer to an object
 * further down. The slots index the array that the plan fills when it builds.
 */
using Redoubt.Engine.Authoring.Plans;
using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring.Binding;

/// <summary>Reads a template or a scene. The whole tree is laid out first, so that a reference may point forward.</summary>
internal sealed class TreeOutline
{
    public const string SceneTag = "Scene";

    private static readonly string[] SceneKeys = ["objects"];
    private static readonly string[] ObjectKeys =
        ["name", "active", "layer", "position", "rotation", "scale", "components", "children"];

    private readonly ContentLibrary _library;
    /// <summary>
    /// Parents stand before their children, an order that TreePlan needs: it looks up the parent's
    /// slot while making the child.
    /// </summary>
    private readonly List<(ObjectOutline Outline, TreePlan.PlannedObject Planned)> _objects = [];
    private int _slots;

    public TreeOutline(ContentLibrary library, Node root, string name, bool isScene)
    {
        _library = library;
        if (isScene)
        {
            var objects = Read(root, SceneKeys).GetValueOrDefault("objects").Value;
            // The scene is no object and stays out of the list. Its slot of -1 becomes the
            // ParentSlot of the top objects, which marks them as roots.
            AddChildren(new ObjectOutline(name, parent: null, slot: -1, []), objects);
        }
        else
        {
            AddObject(root, name, parent: null, isNamedByKey: false);
        }
    }

    public static IEnumerable<(Type Type, Node Node)> ComponentsOf(
        ContentLibrary library, OrderedDictionary<string, Entry> entries) =>
        (entries.TryGetValue("components", out var list) ? Inheritance.MergeByClass(list.Value) : []).Select(node =>
            (library.Classes.Require(node.Tag ?? throw node.Error("a component needs a tag"), typeof(Component), node), node));

    public TreePlan Bind() => new(
        _slots,
        [.. _objects.Select(entry => entry.Planned)],
        [
            .. from entry in _objects
               from component in entry.Outline.Components
               let members = new ValueBinder(_library, entry.Outline).BindMembers(component.Node, component.Type)
               select new TreePlan.Attachment(component.Slot, entry.Outline.Slot, members),
        ]);

    private OrderedDictionary<string, Entry> Read(Node node, string[] keys)
    {
        var entries = _library.Inheritance.EntriesOf(node);
        return entries.Values.Select(entry => entry.Key).FirstOrDefault(key => !keys.Contains(key.Text)) is { } unknown
            ? throw unknown.Error($"unknown key '{unknown.Text}'; expected one of: {string.Join(", ", keys)}")
            : entries;
    }

    private void AddChildren(ObjectOutline parent, Node? children)
    {
        var entries = children is null or { IsNull: true } ? [] : _library.Inheritance.EntriesOf(children);
        foreach (var (key, child) in entries.Values)
        {
            // A child whose value is null makes no object and takes no slot.
            if (!child.IsNull)
            {
                parent.Children.Add(AddObject(child, key.Text, parent, isNamedByKey: true));
            }
        }
    }

    private ObjectOutline AddObject(Node node, string name, ObjectOutline? parent, bool isNamedByKey)
    {
        if (_library.Inheritance.TaggedLayerOf(node) is { } tagged)
        {
            throw node.Error($"expected a scene object, not a '{tagged.Tag}'");
        }

        var entries = Read(node, ObjectKeys);
        var files = _library.Inheritance.LayersOf(node).Where(layer => layer.IsFileRoot).Select(layer => layer.Location.File);
        // A child goes by its key. Only a template's root may name itself, and without a name it
        // gets the last part of the address.
        var ownName = isNamedByKey ? null : Value("name")?.AsScalar("a name").Text;
        var outline = new ObjectOutline(ownName ?? name, parent, _slots++, files);
        _objects.Add((outline, new TreePlan.PlannedObject(outline.Slot, parent?.Slot ?? -1, outline.Name)
        {
            IsActive = Value("active") is not { } active || Literals.ReadFlag(active),
            Layer = Value("layer") is { } layer ? new Literals(_library).ReadLayer(layer) : null,
            Position = Vector("position", Vector3.Zero),
            Rotation = Rotations.Euler(Vector("rotation", Vector3.Zero)),
            Scale = Vector("scale", Vector3.One),
        }));
        // AddRange runs the query here, before the children are walked, so components get the
        // slots right after their object: a root with two components has 0, they have 1 and 2, and
        // its first child has 3.
        outline.Components.AddRange(
            ComponentsOf(_library, entries).Select(found => new ComponentOutline(found.Type, found.Node, _slots++)));
        AddChildren(outline, Value("children"));
        return outline;

        // Null means that the key is absent. A key written with a null value still gives a node,
        // so it gets no fallback.
        Node? Value(string key) => entries.GetValueOrDefault(key).Value;

        Vector3 Vector(string key, Vector3 fallback) => Value(key) is { } value ? Literals.ReadVector3(value) : fallback;
    }
}
