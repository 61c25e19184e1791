using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Units.Characters;

/// <summary>The id of a unit's character. Commandos choose their weapon by their enemy's.</summary>
public sealed class CharacterAttribute : TextAttribute;
