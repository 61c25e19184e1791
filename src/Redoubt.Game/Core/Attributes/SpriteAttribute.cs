using Redoubt.Engine.Ui;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A picture. Setting it always raises the value event alone; taking over a different one raises both.</summary>
public class SpriteAttribute : ReferenceAttribute<Sprite>
{
    public override void SetValue(Sprite? value)
    {
        Store(value);
        RaiseValueChanged();
    }

    public override void SetInstance(IAttribute? other)
    {
        if (other is SpriteAttribute source)
        {
            base.SetValue(source.Value);
        }
    }
}
