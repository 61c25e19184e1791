using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Core.Attributes;

/// <summary>The contract by which the asset manager makes a <typeparamref name="T"/>.</summary>
public abstract class InstantiateContractAttribute<T> : AttributeBase
    where T : class
{
    [Authored(Shorthand = true)] private CatalogInstantiateContract<T> _contract = null!;

    public CatalogInstantiateContract<T> Contract { get => _contract; init => _contract = value; }

    public override void SetInstance(IAttribute? other)
    {
        if (other is InstantiateContractAttribute<T> source && Equals(source))
        {
            UpdateValue(source._contract);
        }
    }

    protected void UpdateValue(CatalogInstantiateContract<T> contract)
    {
        if (contract != _contract)
        {
            _contract = contract;
            RaiseChanged();
        }
    }
}

/// <summary>The template of a pooled scene object.</summary>
public sealed class SceneObjectContractAttribute : InstantiateContractAttribute<SceneObjectInstance>;

/// <summary>The template of the object that shows a definition in the world.</summary>
public sealed class ObjectificationAttribute : ReferenceAttribute<CatalogInstantiateContract<SceneObject>>;
