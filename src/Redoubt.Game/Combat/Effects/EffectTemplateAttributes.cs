using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Combat.Effects;

/// <summary>The template of a mark on the ground.</summary>
public sealed class DecalTemplateAttribute : ReferenceAttribute<CatalogInstantiateContract<DecalVisualEffect>>;

/// <summary>The template of a particle effect.</summary>
public sealed class VfxTemplateAttribute : ReferenceAttribute<CatalogInstantiateContract<VfxVisualEffect>>;
