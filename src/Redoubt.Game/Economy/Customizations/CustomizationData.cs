using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Customizations;

/// <summary>One decorative element: its id and, among its statics, its options.</summary>
public sealed class CustomizationData : AttributableDataAsset;
