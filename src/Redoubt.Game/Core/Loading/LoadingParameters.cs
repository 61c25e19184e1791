namespace Redoubt.Game.Core.Loading;

/// <summary>One scene of a set.</summary>
public sealed class LoadingParameters
{
    [Authored(Shorthand = true)] public CatalogReference<SceneAsset> CatalogReference { get; init; } = null!;

    [Authored] public SceneLoadMode LoadMode { get; init; } = SceneLoadMode.Additive;

    /// <summary>The scene becomes the active one, which new root objects join.</summary>
    [Authored] public bool IsActive { get; init; }

    /// <summary>Read it as "cannot be unloaded": the scene stays when its set is swapped out.</summary>
    [Authored] public bool IsUnloadable { get; init; }
}
