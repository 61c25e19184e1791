namespace Redoubt.Game.Core.Attributes;

/// <summary>A holder that is an authored data asset.</summary>
public abstract class AttributableDataAsset : Asset, IAttributable
{
    [Authored] private AttributeMap _attributes = [];

    public AttributeMap Attributes => _attributes;
}

/// <summary>The definition of an item, case, quest, rarity, upgrade or sound.</summary>
public abstract class AttributableAssetData : AttributableDataAsset;
