namespace Redoubt.Game.Core.Attributes;

/// <summary>A flag. Setting it always raises the events; taking over an equal flag does not.</summary>
public class BoolAttribute : ValueAttribute<bool>
{
    public override void SetInstance(IAttribute? other)
    {
        if (other is BoolAttribute source && source.Value != Value)
        {
            SetValue(source.Value);
        }
    }

    protected override bool IsUnchanged(bool value) => false;
}
