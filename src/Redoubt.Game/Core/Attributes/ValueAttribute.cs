using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Attributes;

/// <summary>An attribute that holds one value and reports its changes.</summary>
public abstract class ValueAttribute<T> : AttributeBase
{
    [Saved] private T _value = default!;

    /// <summary>Raised with the new value, after <see cref="AttributeBase.OnChanged"/>.</summary>
    public event Action<T>? OnValueChanged;

    /// <summary>Content and object initializers give the first value here, without events.</summary>
    [Authored(Shorthand = true)]
    public T Value
    {
        get => _value;
        init
        {
            _value = value;
            HandleFirstValue();
        }
    }

    public virtual void SetValue(T value)
    {
        if (!IsUnchanged(value))
        {
            Store(value);
            Announce();
        }
    }

    public override void SetInstance(IAttribute? other)
    {
        if (other is ValueAttribute<T> source && Accepts(source))
        {
            SetValue(source.Value);
        }
    }

    /// <summary>Adds nothing to <see cref="SetInstance"/>, except where values can be summed.</summary>
    public virtual void UpdateInstance(IAttribute? other) => SetInstance(other);

    /// <summary>Whether setting this value is no change, and so raises nothing.</summary>
    protected virtual bool IsUnchanged(T value) => EqualityComparer<T>.Default.Equals(_value, value);

    /// <summary>Whose value <see cref="SetInstance"/> takes: by default, only that of its own class.</summary>
    protected virtual bool Accepts(ValueAttribute<T> source) => Equals(source);

    protected virtual T Constrain(T value) => value;

    protected virtual void HandleFirstValue()
    {
    }

    protected virtual void Announce()
    {
        RaiseChanged();
        RaiseValueChanged();
    }

    protected void Store(T value) => _value = Constrain(value);

    protected void RaiseValueChanged() => OnValueChanged?.Invoke(_value);
}
