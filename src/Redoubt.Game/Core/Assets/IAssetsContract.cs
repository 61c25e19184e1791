namespace Redoubt.Game.Core.Assets;

/// <summary>Says what to create or load, and how. Two contracts are the same only if they are the same object.</summary>
public interface IAssetsContract;

/// <summary>A contract that produces a <typeparamref name="T"/>.</summary>
public interface IAssetsContract<out T> : IAssetsContract;
