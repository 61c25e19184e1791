namespace Redoubt.Game.Core.Assets;

/// <summary>What pooling needs of a contract, wherever its template comes from.</summary>
public interface IInstantiateContract : IAssetsContract
{
    /// <summary>The parent of instances whose request names none.</summary>
    Transform? AssetContainer { get; }

    bool IsPoolable { get; }

    /// <summary>Objects made through this contract and not yet destroyed, idle ones included.</summary>
    int Count { get; set; }
}
