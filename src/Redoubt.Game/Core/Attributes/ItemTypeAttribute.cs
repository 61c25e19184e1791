namespace Redoubt.Game.Core.Attributes;

/// <summary>Says by its class what sort of item a definition is, and so which slot takes it.</summary>
public abstract class ItemTypeAttribute : AttributeBase;
