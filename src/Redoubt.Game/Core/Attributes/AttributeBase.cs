namespace Redoubt.Game.Core.Attributes;

/// <summary>Equality, hash and copy for every attribute. By itself it holds no value.</summary>
public abstract class AttributeBase : IAttribute
{
    public event Action<IAttribute>? OnChanged;

    public IAttribute GetInstance() => this;

    public virtual void SetInstance(IAttribute? other)
    {
    }

    public virtual IAttribute CopyInstance()
    {
        var copy = CreateBlank();
        copy.SetInstance(this);
        return copy;
    }

    /// <summary>An attribute stands for its class and every class derived from it, so this is not symmetric.</summary>
    public override bool Equals(object? obj) => GetType().IsInstanceOfType(obj);

    public override int GetHashCode() => GetType().Name.GetHashCode();

    protected IAttribute CreateBlank() => (IAttribute)Activator.CreateInstance(GetType(), nonPublic: true)!;

    protected void RaiseChanged() => OnChanged?.Invoke(this);
}
