using Redoubt.Engine.Authoring.Plans;

namespace Redoubt.Engine.Authoring;

/// <summary>An authored scene, which <see cref="SceneSet"/> loads.</summary>
public sealed class SceneAsset : Asset
{
    private readonly AssetCatalog _catalog;

    internal SceneAsset(AssetCatalog catalog) => _catalog = catalog;

    internal void BuildInto(Scene scene) => _catalog.Content.PlanOf<TreePlan>(Address).Build(_catalog, scene, parent: null);
}
