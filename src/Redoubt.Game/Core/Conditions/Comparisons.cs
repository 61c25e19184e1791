namespace Redoubt.Game.Core.Conditions;

/// <summary>Holds above the threshold.</summary>
public abstract class BiggerCondition<T> : ValueCondition<T>
    where T : struct, IComparable<T>
{
    protected sealed override bool Accepts(int comparison) => comparison > 0;
}

/// <summary>Holds at or above the threshold.</summary>
public abstract class BiggerOrEqualCondition<T> : ValueCondition<T>
    where T : struct, IComparable<T>
{
    protected sealed override bool Accepts(int comparison) => comparison >= 0;
}

/// <summary>Holds exactly at the threshold.</summary>
public abstract class EqualCondition<T> : ValueCondition<T>
    where T : struct, IComparable<T>
{
    protected sealed override bool Accepts(int comparison) => comparison == 0;
}

/// <summary>Holds anywhere but at the threshold.</summary>
public abstract class NotEqualCondition<T> : ValueCondition<T>
    where T : struct, IComparable<T>
{
    protected sealed override bool Accepts(int comparison) => comparison != 0;
}

/// <summary>Holds below the threshold.</summary>
public abstract class SmallerCondition<T> : ValueCondition<T>
    where T : struct, IComparable<T>
{
    protected sealed override bool Accepts(int comparison) => comparison < 0;
}

/// <summary>Holds at or below the threshold.</summary>
public abstract class SmallerOrEqualCondition<T> : ValueCondition<T>
    where T : struct, IComparable<T>
{
    protected sealed override bool Accepts(int comparison) => comparison <= 0;
}
