using Redoubt.Engine.Authoring.Plans;

namespace Redoubt.Engine.Authoring;

/// <summary>One world's assets, each made from the shared <see cref="ContentLibrary"/> when it is first asked for.</summary>
public sealed class AssetCatalog
{
    private readonly Dictionary<string, Asset> _loaded = [];
    private readonly Dictionary<ObjectPlan, Asset> _inline = [];

    internal AssetCatalog(World world, ContentLibrary content)
    {
        World = world;
        Content = content;
    }

    public ContentLibrary Content { get; }

    internal World World { get; }

    /// <exception cref="ContentException">There is no such asset, it is of another class, or its file is broken.</exception>
    public T Load<T>(string address)
        where T : class =>
        Load(address) as T ?? throw new ContentException($"'{address}' is not a {typeof(T).Name}");

    public Asset Load(string address)
    {
        if (_loaded.TryGetValue(address, out var asset))
        {
            return asset;
        }

        var type = Content.TypeOf(address) ?? throw new ContentException($"there is no asset '{address}'");
        asset = type == typeof(Template) ? new Template(this)
            : type == typeof(SceneAsset) ? new SceneAsset(this)
            : (Asset)AuthoredType.Of(type).Create();
        asset.Address = address;

        // Registered before it is filled, so that two assets may refer to each other.
        _loaded.Add(address, asset);
        try
        {
            Fill(asset);
        }
        catch
        {
            _loaded.Remove(address);
            throw;
        }

        return asset;
    }

    /// <summary>An asset written in place is shared by all instances of the template that holds it.</summary>
    internal Asset LoadInline(ObjectPlan plan)
    {
        if (!_inline.TryGetValue(plan, out var asset))
        {
            _inline[plan] = asset = (Asset)plan.Build(new BuildContext(this));
        }

        return asset;
    }

    private void Fill(Asset asset)
    {
        if (asset is FileAsset file)
        {
            file.FilePath = Content.PathOf(asset.Address);
        }
        else if (asset is not (Template or SceneAsset))
        {
            Content.PlanOf<ObjectPlan>(asset.Address).Fill(asset, new BuildContext(this));
        }
    }
}
