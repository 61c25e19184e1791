using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Conditions;

/// <summary>Compares a value that it is fed with an authored threshold.</summary>
public abstract class ValueCondition<T> : Condition
    where T : struct, IComparable<T>
{
    [Saved] private T _currentValue;

    [Authored, Saved("_satisfyingValue")] public T SatisfyingValue { get; init; }

    public sealed override bool IsSatisfying => Initialized && Accepts(_currentValue.CompareTo(SatisfyingValue));

    public T GetCurrentValue() => _currentValue;

    public override string ToString() => $"{_currentValue}/{SatisfyingValue}";

    /// <summary>An inactive condition drops the value, which is why one that was met keeps holding.</summary>
    protected void SetCurrentValue(T value)
    {
        if (IsActive)
        {
            _currentValue = value;
            RaiseChanged();
            CheckSatisfying();
        }
    }

    /// <param name="comparison">Negative, zero or positive as the current value is below, at or above the threshold.</param>
    protected abstract bool Accepts(int comparison);
}
