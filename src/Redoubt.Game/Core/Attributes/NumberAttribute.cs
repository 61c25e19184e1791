using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A number with bounds. A first value outside them widens them, so <c>!HealthAttribute 100</c> is 100 of 100.</summary>
public abstract class NumberAttribute<T> : ValueAttribute<T>
    where T : struct, INumber<T>
{
    [Saved] private T _minValue;
    [Saved] private T _maxValue;

    [Authored] public T MinValue { get => _minValue; init => _minValue = value; }

    [Authored] public T MaxValue { get => _maxValue; init => _maxValue = value; }

    /// <summary>Moves the bound only: the present value stays, and nothing is raised.</summary>
    public void SetMaxValue(T bound) => _maxValue = bound;

    /// <inheritdoc cref="SetMaxValue"/>
    public void SetMinValue(T bound) => _minValue = bound;

    public void IncreaseValue(T amount) => SetValue(Value + amount);

    public void DecreaseValue(T amount) => SetValue(Value - amount);

    /// <summary>Sets the value to the maximum.</summary>
    public void Fill() => SetValue(_maxValue);

    /// <summary>Sets a new maximum and fills up to it.</summary>
    public void Fill(T maximum)
    {
        _maxValue = maximum;
        Fill();
    }

    public override IAttribute CopyInstance()
    {
        // Bounds first, or the value would be clamped into 0..0.
        var copy = (NumberAttribute<T>)CreateBlank();
        copy._minValue = _minValue;
        copy._maxValue = _maxValue;
        copy.SetValue(Value);
        return copy;
    }

    protected override bool Accepts(ValueAttribute<T> source) => source is NumberAttribute<T>;

    protected override void HandleFirstValue()
    {
        if (Value > _maxValue)
        {
            _maxValue = Value;
        }
        else if (Value < _minValue)
        {
            _minValue = Value;
        }
    }
}
