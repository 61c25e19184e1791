using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Customizations;

/// <summary>The material that an option gives to floors.</summary>
public sealed class FloorMaterialAttribute : MaterialAttribute;

/// <summary>The material that an option gives to walls.</summary>
public sealed class WallMaterialAttribute : MaterialAttribute;
