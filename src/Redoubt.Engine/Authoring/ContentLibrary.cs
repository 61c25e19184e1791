using System.Collections.Concurrent;
using System.Reflection;
using Redoubt.Engine.Authoring.Binding;
using Redoubt.Engine.Authoring.Plans;
using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring;

/// <summary>
/// The content folder, each file parsed and bound once. It holds plans and no objects,
/// so any number of worlds on any number of threads can share it.
/// </summary>
public sealed class ContentLibrary
{
    /// <summary>The file that lists the layer names, in order.</summary>
    public const string LayersAddress = "layers";

    private const string YamlExtension = ".yaml";

    private readonly SortedDictionary<string, string> _paths = new(StringComparer.Ordinal);
    private readonly IReadOnlyDictionary<string, string> _texts;
    private readonly ConcurrentDictionary<string, ContentFile> _files = new();
    private readonly ConcurrentDictionary<string, object> _plans = new();
    private readonly Lazy<string[]> _layers;

    /// <param name="folder">The content folder, or null for none.</param>
    /// <param name="assemblies">Where the classes that content names are found, besides the engine.</param>
    /// <param name="texts">YAML by address, which adds to the folder's files or stands in for them.</param>
    public ContentLibrary(string? folder, IEnumerable<Assembly> assemblies, IReadOnlyDictionary<string, string>? texts = null)
    {
        Classes = new ClassIndex(assemblies);
        Inheritance = new Inheritance(this);
        _texts = texts ?? new Dictionary<string, string>();
        _layers = new Lazy<string[]>(ReadLayers);
        if (folder is not null)
        {
            IndexFolder(folder);
        }

        foreach (var address in _texts.Keys)
        {
            _paths[address] = address + YamlExtension;
        }
    }

    /// <summary>The address of every asset, in ordinal order.</summary>
    public IEnumerable<string> Addresses => _paths.Keys.Where(address => address != LayersAddress);

    public IReadOnlyList<string> LayerNames => _layers.Value;

    internal ClassIndex Classes { get; }

    internal Inheritance Inheritance { get; }

    /// <exception cref="ContentException">No layer has the name.</exception>
    public int LayerOf(string name) =>
        Array.IndexOf(_layers.Value, name) is >= 0 and var layer ? layer : throw new ContentException($"unknown layer '{name}'");

    /// <summary>The class of the asset at the address, or null when there is none.</summary>
    public Type? TypeOf(string address)
    {
        if (!_paths.TryGetValue(address, out var path))
        {
            return null;
        }

        if (!path.EndsWith(YamlExtension))
        {
            return Classes.OfFile(Path.GetExtension(path));
        }

        return Inheritance.TaggedLayerOf(FileAt(address)!.Root) switch
        {
            null => typeof(Template),
            { Tag: TreeOutline.SceneTag } => typeof(SceneAsset),
            var tagged => Classes.Require(tagged.Tag!, typeof(Asset), tagged),
        };
    }

    /// <summary>The class of each component that the template or scene at the address makes; none for any other asset.</summary>
    public IEnumerable<Type> ComponentClassesOf(string address) =>
        TypeOf(address) is var type && (type == typeof(Template) || type == typeof(SceneAsset))
            ? PlanOf<TreePlan>(address).ComponentClasses
            : [];

    /// <summary>Parses and binds the file at the address, if it is one that content is written in.</summary>
    internal void Read(string address)
    {
        if (_paths[address].EndsWith(YamlExtension))
        {
            PlanOf<object>(address);
        }
    }

    internal string PathOf(string address) => _paths[address];

    internal ContentFile? FileAt(string address) =>
        _paths.TryGetValue(address, out var path) && path.EndsWith(YamlExtension) ? _files.GetOrAdd(address, Parse) : null;

    internal TPlan PlanOf<TPlan>(string address) =>
        (TPlan)_plans.GetOrAdd(address, static (address, self) => self.Bind(address), this);

    private ContentFile Parse(string address) =>
        new(address + YamlExtension, _texts.GetValueOrDefault(address) ?? File.ReadAllText(_paths[address]));

    private object Bind(string address)
    {
        var (type, root) = (TypeOf(address)!, FileAt(address)!.Root);
        return type == typeof(Template) || type == typeof(SceneAsset)
            ? new TreeOutline(this, root, Path.GetFileName(address), isScene: type == typeof(SceneAsset)).Bind()
            : new ValueBinder(this, holder: null).BindMembers(root, type);
    }

    private void IndexFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            throw new ContentException($"the content folder '{folder}' is missing");
        }

        foreach (var path in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var extension = Path.GetExtension(path);
            var address = Path.GetRelativePath(folder, path)[..^extension.Length].Replace('\\', '/');
            if ((extension == YamlExtension || Classes.OfFile(extension) is not null) && !_paths.TryAdd(address, path))
            {
                throw new ContentException($"two files have the address '{address}'");
            }
        }
    }

    private string[] ReadLayers()
    {
        var list = FileAt(LayersAddress)?.Root.AsList();
        return list?.Items.Count > 32
            ? throw list.Error("there can be at most 32 layers")
            : [.. list?.Items.Select(item => item.AsScalar("a layer name").Text) ?? ["Default"]];
    }
}
