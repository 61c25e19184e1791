using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Items;

/// <summary>How many of an item are held. Unless told otherwise it is never clamped.</summary>
public sealed class AmountAttribute : IntAttribute
{
    public AmountAttribute()
        : this(0)
    {
    }

    public AmountAttribute(int value, int minValue = int.MinValue, int maxValue = int.MaxValue)
    {
        SetMinValue(minValue);
        SetMaxValue(maxValue);
        SetValue(value);
    }
}
