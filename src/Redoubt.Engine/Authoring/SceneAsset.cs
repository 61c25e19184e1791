using Redoubt.Engine.Authoring.Plans;

namespace Redoubt.Engine.Authoring;

/// <summary>An authored scene, which <see cref="SceneSet"/> loads.</summary>
public sealed class SceneAsset : Asset
{
    private readonly AssetCatalog _catalog;

    internal SceneAsset(AssetCatalog catalog) => _catalog = catalog;

    internal void BuildInto(Scene scene) => _catalog.Content.PlanOf<TreePlan>(Address).Build(_catalog, scene, parent: null);

    /// <summary>Builds the scene dormant, so many components at a time, giving the share done after each batch.</summary>
    internal IEnumerable<float> BuildInSteps(Scene scene, int componentsPerStep) =>
        _catalog.Content.PlanOf<TreePlan>(Address).BuildInSteps(_catalog, scene, componentsPerStep, []);
}
