namespace Redoubt.Game.Core.Attributes;

/// <summary>A definition that, like an attribute, equals every other of its class. Tell two apart by their ids.</summary>
public abstract class ClassEqualAssetData : AttributableAssetData
{
    public override bool Equals(object? obj) => GetType().IsInstanceOfType(obj);

    public override int GetHashCode() => GetType().Name.GetHashCode();
}
