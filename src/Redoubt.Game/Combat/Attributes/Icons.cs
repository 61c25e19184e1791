using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Attributes;

/// <summary>One of an item's pictures. Taking over another of its class always counts as a change.</summary>
public abstract class ItemPictureAttribute : SpriteAttribute
{
    public override void SetInstance(IAttribute? other)
    {
        if (other is ItemPictureAttribute source && Equals(source))
        {
            SetValue(source.Value);
            RaiseChanged();
        }
    }
}

/// <summary>An item's picture on a card.</summary>
public sealed class IconAttribute : ItemPictureAttribute;

/// <summary>An item's picture on the upgrade screen.</summary>
public sealed class BigIconAttribute : ItemPictureAttribute;

/// <summary>The badge of an item's sort.</summary>
public sealed class TypeIconAttribute : ItemPictureAttribute;
