namespace Redoubt.Game.Core.Assets;

/// <summary>A contract that holds its template itself.</summary>
public abstract class ObjectInstantiateContract : IInstantiateContract
{
    [Authored(Shorthand = true)] public Template AssetObject { get; init; } = null!;

    [Authored] public Transform? AssetContainer { get; init; }

    public abstract bool IsPoolable { get; }

    public int ObjectsCount { get; set => field = Math.Max(value, 0); }

    int IInstantiateContract.Count { get => ObjectsCount; set => ObjectsCount = value; }
}

/// <summary>A contract that holds a template whose root is, or carries, a <typeparamref name="T"/>.</summary>
public sealed class ObjectInstantiateContract<T> : ObjectInstantiateContract, IAssetsContract<T>
    where T : class
{
    public override bool IsPoolable { get; } = typeof(T).IsAssignableTo(typeof(IAssetInstance));
}
