namespace Redoubt.Game.Core.Attributes;

/// <summary>A point or direction. Every set raises the events, so writing the same destination again is a new order.</summary>
public class Vector3Attribute : ValueAttribute<Vector3>
{
    public override void UpdateInstance(IAttribute? other)
    {
        if (other is Vector3Attribute source)
        {
            SetValue(Value + source.Value);
        }
    }

    protected override bool IsUnchanged(Vector3 value) => false;

    protected override bool Accepts(ValueAttribute<Vector3> source) => source is Vector3Attribute;
}
