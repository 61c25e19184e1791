namespace Redoubt.Game.Core.Loading;

/// <summary>Scenes that are loaded together, in order.</summary>
public sealed class LoadingData : Asset
{
    [Authored(Shorthand = true)] public List<LoadingParameters> LoadingParameters { get; init; } = [];
}
