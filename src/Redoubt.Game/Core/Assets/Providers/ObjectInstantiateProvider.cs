namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>Makes and pools instances of the templates that contracts hold themselves.</summary>
public sealed class ObjectInstantiateProvider : PoolingProvider<ObjectInstantiateContract>
{
    protected override string KeyOf(ObjectInstantiateContract contract) => contract.AssetObject.Address;

    protected override Template TemplateOf(ObjectInstantiateContract contract) => contract.AssetObject;
}
