using Redoubt.Engine.Ui;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A picture. Setting it always raises the value event alone; taking over a different one raises both.</summary>
public class SpriteAttribute : ValueAttribute<Sprite?>
{
    public override void SetInstance(IAttribute? other)
    {
        if (other is SpriteAttribute source && source.Value != Value)
        {
            SetValue(source.Value);
            RaiseChanged();
        }
    }

    protected override bool IsUnchanged(Sprite? value) => false;

    protected override void Announce() => RaiseValueChanged();
}
