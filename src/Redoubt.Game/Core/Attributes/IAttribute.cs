using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Attributes;

/// <summary>One typed value or marker in a holder. Its class is its identity.</summary>
[OnePerClass]
[Saved]
public interface IAttribute
{
    event Action<IAttribute>? OnChanged;

    IAttribute GetInstance();

    /// <summary>Takes over the value of another attribute. One of an unrelated class is ignored.</summary>
    void SetInstance(IAttribute? other);

    /// <summary>A new attribute of the same class with the same value and no subscribers.</summary>
    IAttribute CopyInstance();
}
