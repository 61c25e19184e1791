namespace Redoubt.Engine.Authoring.Plans;

/// <summary>How to make one authored value. All checking and looking up was done when the plan was made.</summary>
internal abstract class Plan
{
    public abstract object? Build(in BuildContext context);
}

/// <summary>What a plan draws on: the world's assets, and the objects and components of the tree being built.</summary>
internal readonly record struct BuildContext(AssetCatalog Catalog, object[] Slots)
{
    public BuildContext(AssetCatalog catalog)
        : this(catalog, [])
    {
    }
}

internal sealed class ConstantPlan(object? value) : Plan
{
    public override object? Build(in BuildContext context) => value;
}

internal sealed class AssetPlan(string address) : Plan
{
    public override object Build(in BuildContext context) => context.Catalog.Load(address);
}

internal sealed class InlineAssetPlan(ObjectPlan asset) : Plan
{
    public override object Build(in BuildContext context) => context.Catalog.LoadInline(asset);
}

internal sealed class SlotPlan(int slot) : Plan
{
    public override object Build(in BuildContext context) => context.Slots[slot];
}

internal sealed class TransformPlan(int slot) : Plan
{
    public override object Build(in BuildContext context) => ((SceneObject)context.Slots[slot]).Transform;
}
